using System.Collections;
using Engine.Core;
using Quorel;
using Quorel.Analytics;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>
/// The beat stage's play manager: the beat clock that restarts every placed loop together at each boundary, the
/// count of occupied slots, the soloed slot, the pacing of the automatic interstitial and the rating offer.
/// Boundaries sit exactly one period apart on the scaled clock, however late the frame that reaches one.
/// </summary>
public sealed class JinglooBeatGameManager : GameManager
{
    public const float DefaultTimeRestartBeatNormal = 9.6f;

    /// <summary>Seconds under half an output sample: a frame that lands on a boundary up to rounding reaches it.</summary>
    private const double BoundaryTolerance = 1e-5;

    public int currentCharacterBeatCount;
    public bool isRestartBeatFrameCountdown;
    public float timeRestartBeatNormal = DefaultTimeRestartBeatNormal;
    public float timeRestartBeatHorror = 6.857f;
    public CharacterBeatUIController? CharacterBeatPlayOnly;
    public float currentTimeAutoShowInter = 15f;
    public bool CanShowAutoInter = true;
    public bool IsWatingShowAd;
    public int countFullBeatCharacter;
    public int countShowRate = 2;

    private double beatFrameMoment;
    private bool autoInterUnderWay;
    private Action? pressAfterAutoInter;

    /// <summary>The scene's play manager as the beat stage manager, or null when the scene has another kind.</summary>
    public static new JinglooBeatGameManager? Instance => GameManager.Instance as JinglooBeatGameManager;

    /// <summary>The theme is normal only for the normal beat mode; every other choice plays the horror theme.</summary>
    public static bool IsNormalTheme => gameModeSelect == GameModeName.beat_normal;

    /// <summary>
    /// Scaled time of the current boundary as the clock intends it, not as the frame that reached it saw it: the
    /// loops are restarted in phase with this moment.
    /// </summary>
    public double BeatFrameMoment => beatFrameMoment;

    /// <summary>The period of the theme being played, as the next cycle will take it.</summary>
    public float CurrentBeatPeriod => IsNormalTheme ? timeRestartBeatNormal : timeRestartBeatHorror;

    public override void SetUpStart()
    {
        gameMode = gameModeSelect;
        gameModePlayData = Data.GetGameModePlayInfoData(gameMode);
        var remote = FirebaseRemote.Instance;
        if (remote is not null)
        {
            currentTimeAutoShowInter = remote.GetShowAdConfig().TimeAutoShowInterGameBeat;
            var rate = remote.GetRateConfig();
            countShowRate = rate.CanShow ? rate.CountShowGuessVoiceMode : -1;
            timeRestartBeatNormal = NormalPeriod(remote.GetBeatNormalModeConfig(), timeRestartBeatNormal);
        }
        base.SetUpStart();
        CheckWaitTimeAutoShowInter();
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.Fade(0f, 1f);
    }

    /// <summary>
    /// Carries out a press of the screen's buttons now, or, while the automatic interstitial counts down or shows,
    /// once it has closed, so a press under the countdown is not lost; the newest such press is the one kept.
    /// </summary>
    public void AfterAutoInter(Action press)
    {
        if (autoInterUnderWay)
            pressAfterAutoInter = press;
        else
            press();
    }

    public void AddCharacterBeat()
    {
        currentCharacterBeatCount++;
        CheckRestartBeatFrame();
        if (GameBeatMenu.Instance is { IsFullCharacterBeat: true })
            countFullBeatCharacter++;
    }

    public void RemoveCharacterBeat()
    {
        currentCharacterBeatCount = Math.Max(0, currentCharacterBeatCount - 1);
        CheckRestartBeatFrame();
    }

    /// <summary>Starts the clock with a boundary now when the first character arrives; stops it when the last leaves.</summary>
    public void CheckRestartBeatFrame()
    {
        if (currentCharacterBeatCount <= 0)
        {
            isRestartBeatFrameCountdown = false;
            GameBeatMenu.Instance?.CountdownEffectEnduraceReplayImg(false, 0f);
            StopCoroutine(nameof(WaitTimeRestartBeat));
            return;
        }
        if (isRestartBeatFrameCountdown)
            return;
        isRestartBeatFrameCountdown = true;
        StopCoroutine(nameof(WaitTimeRestartBeat));
        beatFrameMoment = Time.ScaledTimeAsDouble;
        StartCoroutine(nameof(WaitTimeRestartBeat));
    }

    public void ReplayAllBeatFrame()
    {
        isRestartBeatFrameCountdown = false;
        CheckRestartBeatFrame();
        this.PostEvent(EventID.ReplayAllBeatFrame);
    }

    public void RemoveAllBeat() => this.PostEvent(EventID.RemoveAllBeat);

    public void CheckWaitTimeAutoShowInter()
    {
        StopCoroutine(nameof(WaitTimeAutoShowInter));
        ResetWaitTimeAutoShowInter();
        StartCoroutine(nameof(WaitTimeAutoShowInter));
    }

    public void ResetWaitTimeAutoShowInter()
    {
        currentTimeAutoShowInter = FirebaseRemote.Instance?.GetShowAdConfig().TimeAutoShowInterGameBeat ?? 0f;
        if (currentTimeAutoShowInter <= 0f || (API.IsInstanceValid() && API.Instance!.IsRemoveAds))
            CanShowAutoInter = false;
    }

    public void StopWaitTimeAutoShowInter() => StopCoroutine(nameof(WaitTimeAutoShowInter));

    public void ResumeWaitTimeAutoShowInter()
    {
        StopCoroutine(nameof(WaitTimeAutoShowInter));
        StartCoroutine(nameof(WaitTimeAutoShowInter));
    }

    /// <summary>Every play of the mode is counted in its record and reported; the per-level reports do not apply.</summary>
    protected override void TrackingPlaygame()
    {
        gameModePlayData.timesPlay++;
        Data.SetGameModePlayInfoData(gameMode, gameModePlayData);
        TrackingManagerCustom.TrackingPlayMode(gameMode, gameModePlayData.timesPlay);
    }

    /// <summary>The period of the selected loop variant; one outside the list keeps <paramref name="fallback"/>.</summary>
    private static float NormalPeriod(BeatNormalModeConfig config, float fallback)
    {
        var periods = config.TimeResetBeatFollowIndexAudio;
        var index = config.IndexCharacterAudio;
        if (periods is not null && index >= 0 && index < periods.Length && periods[index] > 0f)
            return periods[index];
        Log.Warning($"No beat period for loop variant {index}; keeping {fallback}s");
        return fallback;
    }

    /// <summary>One cycle of the clock: a boundary now, then the wait for the next one, then the next cycle.</summary>
    private IEnumerator WaitTimeRestartBeat()
    {
        this.PostEvent(EventID.StartBeatFrame);
        var period = CurrentBeatPeriod;
        GameBeatMenu.Instance?.CountdownEffectEnduraceReplayImg(true, period);
        // Waiting for the ideal moment, not for a period from this frame, keeps frame overshoot from adding up.
        var next = beatFrameMoment + period;
        yield return new WaitUntil(() => Time.ScaledTimeAsDouble + BoundaryTolerance >= next);
        beatFrameMoment = next;
        CheckShowRate();
        StartCoroutine(nameof(WaitTimeRestartBeat));
    }

    private void CheckShowRate()
    {
        if (countShowRate < 0 || countFullBeatCharacter < countShowRate || IsWatingShowAd)
            return;
        if (GameData.Instance?.Rated != false || CanvasManager.Instance is not { } canvas || canvas.IsShowing(eUIName.RatePopup))
            return;
        canvas.Pop(eUIName.SettingPopup);
        canvas.Push(eUIName.RatePopup);
    }

    private IEnumerator WaitTimeAutoShowInter()
    {
        while (currentTimeAutoShowInter > 0f)
        {
            if (!IsWatingShowAd && !AdOnScreen())
                currentTimeAutoShowInter -= Time.DeltaTime;
            yield return null;
        }
        if (!CanShowAutoInter)
            yield break;
        // No countdown for an ad the interval would refuse: every interstitial path keeps the interval.
        yield return new WaitUntil(() => !IsWatingShowAd && !AdOnScreen() && API.IsInstanceValid() && API.Instance!.InterAdReady
            && API.Instance.InterIntervalElapsed);
        IsWatingShowAd = true;
        autoInterUnderWay = true;
        var screen = GameBeatMenu.Instance;
        screen?.ActiveShowAdLoadingObj(true);
        for (var seconds = 3; seconds > 0; seconds--)
        {
            screen?.SetShowAdLoadingTxt($"SHOW AD AFTER {seconds}s");
            yield return new WaitForSeconds(1f);
        }
        screen?.SetShowAdLoadingTxt("SHOW AD AFTER 0s");
        screen?.ActiveShowAdLoadingObj(false);
        ShowFullOrClose(_ =>
        {
            IsWatingShowAd = false;
            CheckWaitTimeAutoShowInter();
            autoInterUnderWay = false;
            var press = pressAfterAutoInter;
            pressAfterAutoInter = null;
            press?.Invoke();
        }, LocationTracking.inter_auto_game_beat, true);
    }

    /// <summary>An interstitial or rewarded ad, or a native full-screen one, is on screen.</summary>
    private static bool AdOnScreen() =>
        API.IsInstanceValid() && (API.Instance!.HaveInterOrRewardShowing || API.Instance.HaveNativeFullShowing);

    /// <summary>The facade's interstitial; without a facade the flow still hears a failed result, once.</summary>
    internal static void ShowFullOrClose(Action<bool> onClosed, LocationTracking location, bool showWithInterval)
    {
        if (API.IsInstanceValid())
            API.Instance!.ShowFull(onClosed, location, null, showWithInterval, true);
        else
            onClosed(false);
    }
}
