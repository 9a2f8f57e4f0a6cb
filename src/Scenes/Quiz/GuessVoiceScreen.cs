using System.Numerics;
using Assets.Quiz;
using Assets.UI;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using GuessVoice;
using Quorel.Audio;
using Quorel.UIManager;
using Scenes.CrossPromo;

namespace Scenes.Quiz;

/// <summary>
/// The voice quiz's screen template: the question area holds the prompt, the listening panel with its speaker and
/// clip bar, and the native house-ad unit shown while the player waits for the question.
/// </summary>
public static class GuessVoiceScreen
{
    private static readonly Vector2 PanelSize = new(860f, 210f);

    // The listening panel and the house-ad unit are up together while the clip plays: side by side, not stacked.
    private static readonly Vector2 PanelCentre = QuizScreenFrame.QuestionCentre + new Vector2(-420f, 0f);
    /// <summary>
    /// Scaled, the panel is 860 × 0.85 = 731 wide and spans x from -785.5 to -54.5, so it stays
    /// left of the screen's middle. A larger scale or a shift to the right eats into the room for
    /// the house ad.
    /// </summary>
    private const float PanelScale = 0.85f;
    /// <summary>
    /// The answer ring is centred at x 640 with a radius of 105, so its left edge is at 535; the ad
    /// has to fit between the panel and that edge.
    /// </summary>
    private static readonly Vector2 HouseAdCentre = QuizScreenFrame.QuestionCentre + new Vector2(385f, 0f);
    private const float HouseAdScale = 0.65f;

    public static BaseUI Create(Transform layer)
    {
        var look = QuizLook.Voice;
        var root = new GameObject("GuessVoiceGameMenu", layer);
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        var menu = root.AddComponent<GuessVoiceGameMenu>();
        var content = QuizScreenFrame.Board(root);
        QuizScreenFrame.TopBar(content, menu, look);
        // Left of the house ad, which shows beside it during the count-in; the listening panel covers it while the clip plays.
        UiFactory.Headline(content, "Prompt", look.Prompt, UiType.Heading, UiPalette.Text, look.Deep, new Vector2(720f, 100f),
            PanelCentre);
        var houseAd = NativeHouseAdUnit.Build(content, HouseAdCentre, "guess_voice");
        houseAd.Transform.LocalScale = new Vector3(HouseAdScale);
        menu.nativePubScaleObj = houseAd.GameObject;
        ListeningPanel(content, menu, look);
        QuizScreenFrame.Ring(content, menu, look);
        menu.listAnswerVoiceSlotController = QuizScreenFrame.Cards<AnswerVoiceSlotController>(content, look);
        QuizScreenFrame.Helps(content, menu);
        menu.audioObjectController = Player(root.Transform, "QuestionVoice");
        QuizScreenFrame.LeadIn(root, menu);
        root.SetActive(true);
        return menu;
    }

    /// <summary>A player on the sound-effects group, where the stage's loops play too.</summary>
    public static AudioObjectController Player(Transform parent, string name)
    {
        var voice = new GameObject(name, parent);
        var source = voice.AddComponent<AudioSource>();
        source.OutputGroup = AudioMixer.Default.SoundFX;
        // The controller plays through the source made here, so each call gives an independent
        // player that can sound beside the others.
        var player = voice.AddComponent<AudioObjectController>();
        player.audioSource = source;
        return player;
    }

    private static void ListeningPanel(RectTransform content, GuessVoiceGameMenu menu, QuizLook look)
    {
        var panel = UiFactory.Node(content, "audioBgObj", PanelSize, PanelCentre);
        panel.LocalScale = new Vector3(PanelScale);
        UiFactory.Picture(panel, "Shadow", UiSprites.Shadow, PanelSize + new Vector2(70f), new Vector2(0f, -16f), UiPalette.Shadow);
        UiFactory.Picture(panel, "Face", QuizSprites.ListeningPanel, PanelSize, Vector2.Zero, look.Face);
        // The speaker reaches from x -395 to -245 and the bar starts at -200, which leaves 45
        // units for the speaker to swell while it pulses.
        var speaker = UiFactory.Picture(panel, "Speaker", QuizSprites.Speaker, new Vector2(150f), new Vector2(-320f, 0f));
        var pulse = speaker.GameObject.AddComponent<Beat.DecorMotion>();
        pulse.pulsed = speaker;
        pulse.pulseMin = 0.92f;
        pulse.pulseMax = 1.08f;
        pulse.pulseSpeed = 4f;
        UiFactory.Headline(panel, "Listen", "LISTEN...", UiType.Title, UiPalette.Text, look.Deep, new Vector2(520f, 70f), new Vector2(80f, 40f));
        var barSize = new Vector2(560f, 44f);
        UiFactory.Picture(panel, "BarTrack", QuizSprites.ProgressBarTrack, barSize, new Vector2(80f, -45f), look.Deep);
        // Same size and position as the track, so the fill covers it exactly; the horizontal fill
        // amount runs from 0, empty, to 1, full.
        var bar = UiFactory.Picture(panel, "fillAudioQuestionImg", QuizSprites.ProgressBarFill, barSize, new Vector2(80f, -45f), UiPalette.Title);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        menu.fillAudioQuestionImg = bar;
        menu.audioBgObj = panel.GameObject;
        // Hidden at first; the menu holds the panel through audioBgObj and can show it from there.
        panel.GameObject.SetActive(false);
    }
}
