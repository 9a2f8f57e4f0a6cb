using System.Collections;
using Engine.Audio;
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
/// The clock is the audio clock (<see cref="AudioEngine.FrameSample"/>): boundaries sit exactly round(k × period × rate)
/// output samples after the first, however late the frame that reaches one, and each is posted by the first frame
/// whose sample has reached it.
/// </summary>
public sealed class JinglooBeatGameManager : GameManager
{
    public const float DefaultTimeRestartBeatNormal = 9.6f;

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
    private double anchorMoment;
    private long anchorSample;
    private double anchorPeriod;
    private long boundaryIndex;
    private int boundaryGrid;
    private bool autoInterUnderWay;
    private Action? pressAfterAutoInter;

    /// <summary>The scene's play manager as the beat stage manager, or null when the scene has another kind.</summary>
    public static new JinglooBeatGameManager? Instance => GameManager.Instance as JinglooBeatGameManager;

    /// <summary>The theme is normal only for the normal beat mode; every other choice plays the horror theme.</summary>
    public static bool IsNormalTheme => gameModeSelect == GameModeName.beat_normal;

    /// <summary>
    /// Scaled time of the current boundary as the clock intends it, not as the frame that reached it saw it: the moment
    /// the clock started plus whole periods (game time and the audio clock run together while time is not scaled).
    /// </summary>
    public double BeatFrameMoment => beatFrameMoment;

    /// <summary>The period of the theme being played, as the next cycle will take it.</summary>
    public float CurrentBeatPeriod => IsNormalTheme ? timeRestartBeatNormal : timeRestartBeatHorror;

    /// <summary>
    /// The output sample (<see cref="AudioEngine.FrameSample"/>) of the current boundary. Boundary k of a grid
    /// sits exactly round(k × period × rate) samples after the grid's first, so loops scheduled on these samples
    /// never drift, however long the stage plays.
    /// </summary>
    public long CurrentBoundarySample => BoundarySample(boundaryIndex);

    /// <summary>The sample of the next boundary, known a whole period ahead so starts can be scheduled on it.</summary>
    public long NextBoundarySample => BoundarySample(boundaryIndex + 1);

    /// <summary>
    /// Counts the sample grids the clock has used: a new one when the clock starts or replays. Starts scheduled on an
    /// earlier grid are stale.
    /// </summary>
    public int BoundaryGrid => boundaryGrid;

    /// <summary>The period as written (9.6, not the nearest single-precision number), so boundaries fall on whole samples.</summary>
    public static double ExactSeconds(float seconds) => (double)(decimal)seconds;

    /// <summary>The first boundary sample of the running clock at or after <paramref name="sample"/>.</summary>
    public long BoundarySampleFrom(long sample)
    {
        var k = boundaryIndex;
        while (BoundarySample(k) < sample)
            k++;
        return BoundarySample(k);
    }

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
        NewGrid(AudioEngine.FrameSample);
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
        gameModePlayData.timesPlay = SaturatingCount.Next(gameModePlayData.timesPlay);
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

    /// <summary>
    /// One cycle of the clock: a boundary now, then the wait for the audio clock to reach the next one, then the next
    /// cycle. The period is taken before the boundary is posted, so the slots know the next boundary's sample when they
    /// hear it. A stall that passed several boundaries posts only the last one, still on the grid.
    /// </summary>
    private IEnumerator WaitTimeRestartBeat()
    {
        KeepPeriod();
        this.PostEvent(EventID.StartBeatFrame);
        GameBeatMenu.Instance?.CountdownEffectEnduraceReplayImg(true, CurrentBeatPeriod);
        yield return new WaitUntil(() => AudioEngine.FrameSample >= NextBoundarySample);
        do
            boundaryIndex++;
        while (AudioEngine.FrameSample >= NextBoundarySample);
        beatFrameMoment = anchorMoment + boundaryIndex * anchorPeriod;
        CheckShowRate();
        StartCoroutine(nameof(WaitTimeRestartBeat));
    }

    private long BoundarySample(long index) => anchorSample + (long)Math.Round(index * anchorPeriod * AudioSettings.SampleRate);

    /// <summary>A new period starts a grid of its own on the current boundary's sample.</summary>
    private void KeepPeriod()
    {
        if (ExactSeconds(CurrentBeatPeriod) != anchorPeriod)
            Anchor(CurrentBoundarySample);
    }

    private void NewGrid(long sample)
    {
        boundaryGrid++;
        Anchor(sample);
    }

    private void Anchor(long sample)
    {
        anchorMoment = beatFrameMoment;
        anchorSample = sample;
        anchorPeriod = ExactSeconds(CurrentBeatPeriod);
        boundaryIndex = 0;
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
        yield return new WaitUntil(() => !IsWatingShowAd && !AdOnScreen() && API.IsInstanceValid() && API.Instance!.InterAdReady);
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
        }, LocationTracking.inter_auto_game_beat, false);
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
