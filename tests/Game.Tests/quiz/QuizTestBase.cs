using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Tests.Ads.Managers;
using Game.Tests.Analytics;
using Game.Tests.Audio;
using GuessEmoji;
using GuessVoice;
using Quorel;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.Quiz;
using Quorel.UIManager;
using Scenes.Quiz;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Quiz;

/// <summary>
/// A quiz scene as the program builds it, loaded through the scene manager on the headless host: game data, the
/// audio manager with the quiz cues and a two-second loop per character, the remote records, a roster of twenty
/// characters with question data for each, the scene loader, and optionally the ad facade on the fake network.
/// Tests set the remote values before <see cref="Build"/>.
/// </summary>
public abstract class QuizTestBase : AudioTestBase
{
    public const int RosterSize = 20;

    /// <summary>The characters' loops: four bars of half a second, so the voice question plays the whole loop.</summary>
    public const float VoiceClipSeconds = 2f;

    /// <summary>From the scene's start until the cards unlock: the lead-in's 5.4 s, and for the voice its clip and a second.</summary>
    public const float LeadInSeconds = 5.4f;

    /// <summary>
    /// Set as the last step of Build; Elapsed means nothing before that.
    /// </summary>
    private float startedAt;

    protected QuizTestBase()
    {
        // Attached before any scene exists, so the events of the first question are recorded as
        // well.
        Hub.Adapters.Add(Recorder);
        Remote = Persistent("FirebaseRemote").AddComponent<FirebaseRemote>();
        Remote.showAdConfig = new ShowAdConfig();
        // Keeps the rating popup out of the way unless a test asks for it.
        Remote.rateConfig = new RateConfig { CanShow = false };
        QuizScenes.Register();
        SceneManager.Register(SceneNames.nameSceneHome, _ => new GameObject("HomeScene"));
    }

    protected CatalogueHubRecorder Recorder { get; } = new();

    protected FirebaseRemote Remote { get; }

    protected GameConfig Config { get; private set; } = null!;

    /// <summary>
    /// Null unless the test called WithAds, as is Network.
    /// </summary>
    protected API? Api { get; private set; }

    internal FakeAdNetwork? Network { get; private set; }

    protected GuessGameManager Quiz => GuessGameManager.Instance!;

    protected CanvasManager Canvas => CanvasManager.Instance!;

    protected GameModeName Mode { get; private set; }

    protected IReadOnlyList<AnswerSlotController> Cards => Mode == GameModeName.guess_voice
        ? GuessVoiceGameMenu.Instance!.listAnswerVoiceSlotController
        : GuessEmojiGameMenu.Instance!.listAnswerEmojiSlotController;

    /// <summary>Seconds from a question's start until its cards unlock.</summary>
    protected float UntilAnswering => Mode == GameModeName.guess_voice ? LeadInSeconds + VoiceClipSeconds + 1f : LeadInSeconds;

    /// <summary>
    /// With fill false the fake network has no ad to give, which is how a test plays a failed
    /// request.
    /// </summary>
    protected void WithAds(bool fill = true) => (Api, Network) = FakeAds.Install(Host, fill);

    /// <summary>Opens the mode's scene with <paramref name="questions"/> characters in the question data, each loop <paramref name="loopSeconds"/> long.</summary>
    protected void Build(GameModeName mode, int questions = RosterSize, float loopSeconds = VoiceClipSeconds)
    {
        Mode = mode;
        GameManager.gameModeSelect = mode;
        CreateAudio(QuizAudio(loopSeconds));
        EngineObject.DontDestroyOnLoad(Data.GameObject);
        EngineObject.DontDestroyOnLoad(Manager.GameObject);
        Persistent("SceneLoadManager").AddComponent<SceneLoadManager>();
        Config = Persistent("GameConfig").AddComponent<GameConfig>();
        Config.CharacterResourceData = Roster();
        for (var id = 0; id < questions; id++)
        {
            Config.GuessVoiceQuestionData.ListGuessVoiceQuestionInfo[id] = new GuessVoiceQuestionInfo { SoundName = LoopOf(id), AnswerSprite = Picture() };
            Config.GuessEmojiQuestionData.ListGuessEmojiQuestionInfo[id] = new GuessEmojiQuestionInfo
            {
                QuestionPart1Sprite = Picture(),
                QuestionPart2Sprite = Picture(),
                AnswerSprite = Picture(),
            };
        }
        Host.Step();
        SceneManager.LoadScene(mode == GameModeName.guess_voice ? SceneNames.nameSceneGameGuessVoice : SceneNames.nameSceneGameGuessEmoji);
        Host.Step();
        startedAt = Time.ScaledTime;
    }

    /// <summary>Scaled seconds since the first question started.</summary>
    protected float Elapsed => Time.ScaledTime - startedAt;

    /// <summary>Runs until the player may answer; false when that never came.</summary>
    protected bool UntilCanAnswer() => Host.StepUntil(() => Quiz.IsCanAnswer);

    /// <summary>
    /// Single also guards the board: it throws when no card or more than one carries the id.
    /// </summary>
    protected AnswerSlotController CardOf(int id) => Cards.Single(card => card.IdAnswer == id);

    protected AnswerSlotController RightCard => CardOf(Quiz.CurrentQuestionId);

    /// <summary>
    /// Searches anew at each read and throws when only the right card is left, so keep the result
    /// in a local to speak of one card over time.
    /// </summary>
    protected AnswerSlotController WrongCard => Cards.First(card => card.IdAnswer != Quiz.CurrentQuestionId && !card.IsAnswered);

    /// <summary>
    /// The same icon object marks right, wrong, already answered and 50/50 cards; a test that needs
    /// to tell them apart must look at the sprite or the card's state.
    /// </summary>
    protected static bool Marked(AnswerSlotController card) => card.checkIconObj!.ActiveSelf;

    protected bool IsShowing(eUIName name) => Canvas.IsShowing(name);

    protected eUIName CorrectPopup => Mode == GameModeName.guess_voice ? eUIName.GuessVoiceCorrectPopup : eUIName.GuessEmojiCorrectPopup;

    protected eUIName LosePopup => Mode == GameModeName.guess_voice ? eUIName.GuessVoiceLosePopup : eUIName.GuessEmojiLosePopup;

    /// <summary>A tap through the pointer, so locked buttons and click blockers take part.</summary>
    protected void Tap(Component target)
    {
        // The centre is taken once, so press and release hit the same point even if the target
        // moves. A step after each lets the host see them in separate frames.
        var centre = RectTransform.Of(target.GameObject).GetScreenRect().Center;
        Host.Input.MovePointer(centre);
        Host.Input.PressPointer(centre);
        Host.Step();
        Host.Input.ReleasePointer(centre);
        Host.Step();
    }

    /// <summary>Waits for the popup and runs through its open animation.</summary>
    protected T OpenPopup<T>(eUIName name) where T : BaseUI
    {
        Assert.True(Host.StepUntil(() => IsShowing(name)), name + " never showed");
        // This second counts towards any delay that a test measures from the popup's appearance.
        Host.StepSeconds(1f);
        return (T)Canvas.FindEnabling(name)!;
    }

    protected IEnumerable<(string Name, (string Key, object? Value)[] Parameters)> EventsNamed(string name) =>
        Recorder.Events.Where(e => e.Name == name).Select(e => (e.Name, e.Parameters));

    /// <summary>
    /// Adds the id to the enum value, so it relies on the character loops following one another
    /// there: id 0 is TovikBeatNormal itself, id 3 the value three further on.
    /// </summary>
    protected static eSoundName LoopOf(int id) => eSoundName.TovikBeatNormal + id;

    private static AudioAsset QuizAudio(float loopSeconds) => new()
    {
        soundAsset =
        [
            .. new[]
            {
                eSoundName.ButtonClick, eSoundName.CardShuffle, eSoundName.ThreeTwoOneGo, eSoundName.ClockCountdown, eSoundName.CorrectAnswer,
                eSoundName.WrongAnswer, eSoundName.Victory, eSoundName.Lose,
            }.Select(cue => new SoundAssetItem { key = cue, listAudio = [Constant(cue + "_0", 0.02f, 0.5f)] }),
            .. Enumerable.Range(0, RosterSize).Select(id => new SoundAssetItem
            {
                key = LoopOf(id),
                listAudio = [Constant(LoopOf(id) + "_0", 0.01f, loopSeconds)],
            }),
        ],
    };

    /// <summary>
    /// Each character shares its id with its question and its loop, so a popup's skeleton and sound
    /// can be checked from the question id alone.
    /// </summary>
    private static CharacterResourceData Roster()
    {
        var roster = new CharacterResourceData { DefaultDataAsset = Skeleton("empty") };
        for (var id = 0; id < RosterSize; id++)
        {
            roster.ListCharacterResourceInfo[id] = new CharacterResourceInfo
            {
                Name = "Character" + id,
                IconSelectBeat = Picture(),
                IconSelectBeatHorror = Picture(),
                audioBeatName = LoopOf(id),
                audioBeatHorrorName = eSoundName.TovikBeatHorror + id,
                DataAssetFollowBeat = Skeleton("character" + id),
            };
        }
        return roster;
    }

    private static SkeletonDataAsset Skeleton(string name)
    {
        var data = new SkeletonData(name) { Width = 100f, Height = 200f };
        var root = data.AddBone("root", null, 0f, 0f);
        var body = data.AddSlot("body", root, "body");
        // Each skin gets the same shape under the same slot, so the body is drawn whichever of the
        // three is chosen.
        foreach (var skin in new[] { "default", "S0", "S1" })
            data.AddSkin(new Skin(skin)).SetAttachment(body.Index, "body", new ShapeAttachment("body").RoundedRect(-50f, 0f, 100f, 200f, 10f, Color.Yellow));
        // Both animations end in the pose they began with, so they can repeat without a jump.
        data.AddAnimation(new Animation("idle", 2f).Rotate(root, (0f, 0f), (1f, 3f), (2f, 0f)));
        data.AddAnimation(new Animation("animation", 0.6f).Scale(root, (0f, 1f, 1f), (0.3f, 1.1f, 0.9f), (0.6f, 1f, 1f)));
        return new SkeletonDataAsset(data);
    }

    /// <summary>
    /// Returns a new sprite at each call, which lets Assert.Same tell one card's or question's
    /// picture from another's.
    /// </summary>
    private static Sprite Picture()
    {
        var texture = new Texture2D(4, 4);
        texture.Apply();
        return new Sprite(texture);
    }

    /// <summary>
    /// Creates an object that outlives the scene load in Build, as the managers must.
    /// </summary>
    private static GameObject Persistent(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }
}
