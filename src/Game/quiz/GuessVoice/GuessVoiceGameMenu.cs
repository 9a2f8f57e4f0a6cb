using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Quorel;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.Quiz;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace GuessVoice;

/// <summary>
/// The voice quiz's screen: the listening panel whose bar fills while the character's clip plays, the answer ring,
/// the answer cards, the helps, and the house-ad holder shown while the player waits for the question.
/// </summary>
public sealed class GuessVoiceGameMenu : GuessGameMenu<GuessVoiceGameMenu>
{
    public Image? fillAudioQuestionImg;
    public AudioObjectController? audioObjectController;
    public GameObject? audioBgObj;
    public GameObject? nativePubScaleObj;
    public List<AnswerVoiceSlotController> listAnswerVoiceSlotController = [];

    protected override IReadOnlyList<AnswerSlotController> Cards => listAnswerVoiceSlotController;

    protected override GuessGameManager? Quiz => GuessVoiceGameManager.Instance;

    protected override LocationTracking BackHomeLocation => LocationTracking.guess_voice_back_home;

    protected override ScreenName MenuScreen => ScreenName.MenuGuessVoice;

    protected override ButtonName SettingButton => ButtonName.BtnSettingGuessVoice;

    protected override ButtonName HintButton => ButtonName.BtnHintGuessVoice;

    protected override ButtonName FiftyFiftyButton => ButtonName.BtnFiftyFiftyGuessVoice;

    public void ShowQuestion() => SetRingFull();

    public override void SetupUIFirstWaitAnswer()
    {
        base.SetupUIFirstWaitAnswer();
        if (fillAudioQuestionImg is { } bar)
        {
            Tweens.Kill(bar);
            bar.FillAmount = 0f;
        }
        nativePubScaleObj?.SetActive(true);
        audioBgObj?.SetActive(false);
    }

    /// <summary>The listening phase: the panel shows, its bar fills over the clip, and the clip plays once.</summary>
    public void SetupUIStartWaitAnswer(float timeAudio, AudioClip? clip)
    {
        audioBgObj?.SetActive(true);
        if (fillAudioQuestionImg is { } bar)
        {
            Tweens.Kill(bar);
            bar.TweenFill(1f, timeAudio).SetEase(Ease.Linear);
        }
        audioObjectController?.ShotAudioClip(clip, 1f);
        ActiveThreeTwoOne(false);
    }

    public void SetupUICanAnswer(float time)
    {
        nativePubScaleObj?.SetActive(false);
        audioBgObj?.SetActive(false);
        StartRing(time);
    }

    /// <summary>Stops the ring and the clip bar, and the question clip with them.</summary>
    public override void StopCountdown()
    {
        base.StopCountdown();
        if (fillAudioQuestionImg is not null)
            Tweens.Kill(fillAudioQuestionImg);
        audioObjectController?.StopAudioClip();
        audioObjectController?.ClearAudioClip();
    }

    protected override bool InterBackHome(ShowAdConfig config) => config.InterGuessVoiceBackHome;
}
