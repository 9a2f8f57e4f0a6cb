using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using GuessVoice;
using Quorel;
using Quorel.Moregame;
using Quorel.UIManager;
using Scenes.Quiz;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Program;

/// <summary>
/// The game as the program builds it, with the development host's banner up, at three window shapes: nothing the
/// player can press or read as a toast lies under the banner, on the home menu, the beat stage (and its how-to-play
/// page) and the voice quiz, and on their popups.
/// </summary>
public sealed class BannerClearanceTests : GameRunTestBase
{
    private const string LongToast = "Song recorded (12.3 s): JinglooBeat-normal-2027-01-05_04-54-05.wav and .opus in /home/player/Music/Jingloo Beat songs";

    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 720, 1280 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_button_or_toast_lies_under_the_banner(int width, int height)
    {
        Screen.SetSize(width, height);
        OpenHome();
        // No remote service in this run: the ad settings are opened by hand, and the banner asked for.
        API.adsConfigLoaded = true;
        API.Instance!.ShowBanner();
        AssertClear("home");
        Push(eUIName.SettingPopup, "the settings popup");
        EventDispatcher.PostEvent(EventID.ShowToast, this, [LongToast]);
        Host.Step(30);
        AssertClear("the settings popup and a toast");

        var stage = OpenStage(GameModeName.beat_normal);
        AssertClear("the beat stage");
        stage.howToPlaybtn!.OnClick.Invoke();
        Host.Step(60);
        AssertClear("the how-to-play page");

        OpenQuiz();
        AssertClear("the voice quiz");
        Push(eUIName.RatePopup, "the rating popup");
        AssertClear("the rating popup");
    }

    private void OpenQuiz()
    {
        QuizScenes.Register();
        GameManager.gameModeSelect = GameModeName.guess_voice;
        SceneManager.LoadScene(SceneNames.nameSceneGameGuessVoice);
        Assert.True(Host.StepUntil(() => EngineObject.FindObjectOfType<GuessVoiceGameMenu>() is not null, 600), "the voice quiz never came");
        Host.Step(120);
    }

    private void Push(eUIName popup, string what)
    {
        Assert.NotNull(CanvasManager.Instance!.Push(popup));
        // The popup's opening clip ends well within a second.
        Host.Step(90);
        Assert.True(CanvasManager.Instance.IsShowing(popup), what + " is not shown");
    }

    /// <summary>Every active pointer target and toast of the game's canvases, against the banner's rectangle on screen.</summary>
    private void AssertClear(string where)
    {
        Assert.True(Host.StepUntil(() => API.Instance?.bannerAdsFake is { ActiveInHierarchy: true }, 600), $"no banner on {where}");
        Host.Step(3);
        var banner = RectTransform.Of(API.Instance!.bannerAdsFake!).GetScreenRect();
        var covered = PointerTargets()
            .DistinctBy(target => target.GameObject)
            .Select(target => (target.Name, Rect: RectTransform.Of(target.GameObject).GetScreenRect()))
            .Where(target => Overlaps(target.Rect, banner))
            .Select(target => $"{target.Name} at {target.Rect}")
            .ToList();
        Assert.True(covered.Count == 0, $"{Screen.Width}×{Screen.Height}, {where}: under the banner at {banner}: {string.Join("; ", covered)}");
    }

    /// <summary>What the player presses (buttons and press, drag or click handlers) or reads (toasts), outside the ad layer's own canvas.</summary>
    private static IEnumerable<Component> PointerTargets()
    {
        var adLayer = API.Instance!.transSpawnAdsFake;
        return EngineObject.FindObjectsOfType<Component>()
            .Where(c => c is Button or IPointerDownHandler or IPointerClickHandler or IBeginDragHandler or ToastDisplayItemController)
            .Where(c => c.GameObject.ActiveInHierarchy && c.GameObject.GetComponent<RectTransform>() is not null)
            .Where(c => c is not Behaviour behaviour || behaviour.Enabled)
            .Where(c => adLayer is null || !IsUnder(c.Transform, adLayer))
            .Where(c => c is not MoregameScrollSlotController);
    }

    private static bool IsUnder(Transform transform, Transform ancestor)
    {
        for (var node = transform; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, ancestor))
                return true;
        }
        return false;
    }

    private static bool Overlaps(RectF a, RectF b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
