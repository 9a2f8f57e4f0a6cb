/*
 * Runs the stage's countdown to its automatic interstitial against a fake ad network, whose ads
 * show, open, close or fail only as a test tells them to. A test sets the remote values, wires the
 * ads, builds the scene and then steps the host, reading the time left from the stage and the
 * overlay from the screen. The cases cover what pauses the count, what starts a full period again,
 * and how an interstitial asked for by the replay button differs from the automatic one.
 */
using Engine.Core;
using Game.Tests.Ads.Managers;
using Quorel;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Beat;

public sealed class BeatAdPacingTests : BeatTestBase
{
    private FakeFullScreenAd LastInterstitial => Network!.LastServed("interstitial");

    private bool OverlayShown => Screen.showAdLoadingObj!.ActiveSelf;

    private string OverlayText => Screen.showAdLoadingTxt!.Value;

    /// <summary>
    /// The remote time and the ad network are set before the scene is built, so the stage finds
    /// both when it starts. With fill off, no interstitial becomes ready.
    /// </summary>
    private void BuildWithAds(float pacing, bool fill = true)
    {
        Remote.showAdConfig.TimeAutoShowInterGameBeat = pacing;
        WithAds(fill);
        Build();
    }

    [Fact]
    public void The_countdown_stands_still_during_an_ad_flow_and_while_a_rewarded_ad_is_up()
    {
        BuildWithAds(5f);
        Host.StepSeconds(2f);
        var left = Stage.currentTimeAutoShowInter;
        // 5 s less the 2 s stepped leaves 3 s, give or take a few frames.
        Assert.InRange(left, 2.9f, 3.1f);

        Stage.IsWatingShowAd = true;
        Host.StepSeconds(10f);
        // Exact equality: not one frame of the 10 s may be counted while the flag is up.
        Assert.Equal(left, Stage.currentTimeAutoShowInter);
        Stage.IsWatingShowAd = false;

        Api!.ShowReward(_ => { }, ButtonName.BtnUnlockBeatAdNormal);
        Host.Step();
        var reward = Network!.LastServed("rewarded");
        reward.Open();
        // The AdMob manager does not raise its showing flag itself; game time is let run to show the flag alone holds the count.
        Api.adsManager!.rewardAdShowing = true;
        Time.TimeScale = 1f;
        Host.StepSeconds(10f);
        Assert.True(Api.HaveInterOrRewardShowing);
        Assert.Equal(left, Stage.currentTimeAutoShowInter, 2);
        reward.Earn();
        reward.Close();
        Api.adsManager.rewardAdShowing = false;
        Host.StepSeconds(1f);

        // With both flags down the count goes on from where it stood, so one second takes off one
        // second instead of starting a new period.
        Assert.InRange(Stage.currentTimeAutoShowInter, left - 1.1f, left - 0.9f);
        Assert.False(OverlayShown);
    }

    [Fact]
    public void When_time_is_up_the_overlay_counts_three_two_one_then_the_interstitial_shows_and_a_full_period_begins()
    {
        BuildWithAds(5f);
        Assert.True(Host.StepUntil(() => OverlayShown));
        Assert.True(Stage.IsWatingShowAd);
        Assert.Equal("SHOW AD AFTER 3s", OverlayText);
        var texts = new List<string> { OverlayText };
        // Looks at the text on every frame and keeps it only when it changes, so each number is
        // listed once, in order, up to the frame that hides the overlay.
        Assert.True(Host.StepUntil(() =>
        {
            if (texts[^1] != OverlayText)
                texts.Add(OverlayText);
            return !OverlayShown;
        }));
        Assert.Equal(["SHOW AD AFTER 3s", "SHOW AD AFTER 2s", "SHOW AD AFTER 1s", "SHOW AD AFTER 0s"], texts);
        Host.Step(2);
        var ad = LastInterstitial;
        Assert.Equal(1, ad.Shows);
        ad.Open();
        Host.StepSeconds(3f);
        Assert.True(Stage.IsWatingShowAd);

        ad.Close();
        Host.Step();

        Assert.False(Stage.IsWatingShowAd);
        // The frame stepped after the close may already be counted: 5 s less 1/60 s is about 4.98
        // s.
        Assert.InRange(Stage.currentTimeAutoShowInter, 4.9f, 5f);
        Host.StepSeconds(2f);
        Assert.InRange(Stage.currentTimeAutoShowInter, 2.9f, 3.1f);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_still_restarts_the_full_period()
    {
        BuildWithAds(5f);
        // Waits through the 5 s countdown and the 3 s overlay until the network has been asked to
        // show the ad.
        Assert.True(Host.StepUntil(() => Network!.Served.Any(a => a.Format == "interstitial" && a.Shows > 0)));

        LastInterstitial.FailToShow();
        Host.Step();

        Assert.False(Stage.IsWatingShowAd);
        Assert.InRange(Stage.currentTimeAutoShowInter, 4.9f, 5f);
    }

    [Fact]
    public void Without_a_ready_interstitial_the_stage_waits_without_the_overlay()
    {
        BuildWithAds(2f, fill: false);

        Host.StepSeconds(10f);

        // The 2 s run out early in the 10 s, and for the rest the stage neither raises its flag
        // nor starts a new period.
        Assert.True(Stage.currentTimeAutoShowInter <= 0f);
        Assert.False(OverlayShown);
        Assert.False(Stage.IsWatingShowAd);
    }

    /// <summary>
    /// The first row has a valid time but ads removed, the second has ads but a time of zero;
    /// either alone is enough to turn the automatic ads off.
    /// </summary>
    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 0f)]
    public void Removed_ads_or_no_remote_time_end_the_automatic_interstitials_after_one_countdown(bool removeAds, float pacing)
    {
        Remote.showAdConfig.TimeAutoShowInterGameBeat = pacing;
        WithAds();
        Build(beforeStart: () => Api!.IsRemoveAds = removeAds);

        Assert.False(Stage.CanShowAutoInter);
        // Longer than the 5 s countdown and 3 s overlay together, so an automatic ad would have
        // been shown by now.
        Host.StepSeconds(20f);

        Assert.False(OverlayShown);
        // An interstitial may be served without being shown, so only the shown ones count against
        // the test.
        Assert.DoesNotContain(Network!.Served, a => a.Format == "interstitial" && a.Shows > 0);
    }

    [Fact]
    public void Stopping_keeps_the_time_left_and_resuming_counts_on_from_it()
    {
        BuildWithAds(10f);
        Host.StepSeconds(3f);

        Stage.StopWaitTimeAutoShowInter();
        var left = Stage.currentTimeAutoShowInter;
        Host.StepSeconds(5f);
        Assert.Equal(left, Stage.currentTimeAutoShowInter);
        Stage.ResumeWaitTimeAutoShowInter();
        Host.StepSeconds(2f);

        // About 7 s were left at the stop; the 5 s in between cost nothing and the 2 s after
        // resuming bring it to about 5 s.
        Assert.InRange(Stage.currentTimeAutoShowInter, left - 2.1f, left - 1.9f);
    }

    /// <summary>
    /// An event without a text under "button" gives null here instead of being skipped.
    /// </summary>
    private IEnumerable<string?> ReportedButtons =>
        Recorder.Events.Where(e => e.Name == "game_screen").Select(e => e.Parameters.FirstOrDefault(p => p.Key == "button").Value as string);

    private int InterstitialsShown => Network!.Served.Count(a => a.Format == "interstitial" && a.Shows > 0);

    [Fact]
    public void Replay_pressed_under_the_countdown_clears_the_stage_after_the_ad()
    {
        // Keeps the replay button from asking for an interstitial of its own, so the one shown
        // below is the countdown's.
        Remote.showAdConfig.InterResetBeat = false;
        BuildWithAds(5f);
        Place(0, 0);
        Assert.True(Host.StepUntil(() => OverlayShown));

        Screen.replayBeatBtn!.OnClick.Invoke();
        Host.Step();
        // The press is held back: the character stays in its slot through the countdown and while
        // the ad is open, and leaves only after the close.
        Assert.True(Slots[0].HaveBeat);
        Assert.True(Host.StepUntil(() => InterstitialsShown == 1));
        var ad = LastInterstitial;
        ad.Open();
        Host.StepSeconds(1f);
        Assert.True(Slots[0].HaveBeat);
        ad.Close();
        Host.Step(2);

        Assert.False(Slots[0].HaveBeat);
        Assert.Contains(ButtonName.BtnReplayBeat.ToString(), ReportedButtons);
        Assert.Equal(1, InterstitialsShown);
        Assert.False(Stage.IsWatingShowAd);
    }

    /// <summary>Opens the newest interstitial, keeps it up for a few seconds and closes it; answers the unscaled time of the close.</summary>
    private double HoldAndCloseInterstitial(float seconds)
    {
        var ad = LastInterstitial;
        ad.Open();
        Host.StepSeconds(seconds);
        ad.Close();
        return Time.UnscaledTimeAsDouble;
    }

    // The automatic interstitial ignores the interval: whatever the interval, after any interstitial that restarts the
    // period the next automatic one comes a full automatic time plus the 3-second countdown later.
    [Theory]
    [InlineData(10f, 30f, false)]
    [InlineData(10f, 5f, false)]
    [InlineData(5f, 60f, false)]
    [InlineData(20f, 30f, false)]
    [InlineData(5f, 30f, true)]
    public void The_next_automatic_interstitial_comes_a_full_period_and_countdown_after_the_close_whatever_the_interval(
        float automaticTime, float interval, bool firstFromReplay)
    {
        // In the last row the first interstitial comes from the replay button, in the others from
        // the countdown; the wait that follows must be the same.
        Remote.showAdConfig.InterResetBeat = firstFromReplay;
        BuildWithAds(automaticTime);
        Api!.adsManager!.interstitialInterval = interval;
        if (firstFromReplay)
        {
            Place(0, 0);
            Screen.replayBeatBtn!.OnClick.Invoke();
        }
        // The limits are in frames of 1/60 s: one minute here and two minutes below, well above
        // the longest wait of 20 + 3 s.
        Assert.True(Host.StepUntil(() => InterstitialsShown == 1, 60 * 60));
        var closed = HoldAndCloseInterstitial(4f);

        Assert.True(Host.StepUntil(() => InterstitialsShown == 2, 60 * 120));

        // For 10 s with an interval of 30 s the gap must lie between 12.9 and 13.1 s; an interval
        // that held the ad back would push it to 30 s or more.
        Assert.InRange(Time.UnscaledTimeAsDouble - closed, automaticTime + 3f - 0.1f, automaticTime + 3f + 0.1f);
    }

    [Fact]
    public void Only_an_interstitial_asked_with_the_interval_restarts_it()
    {
        Remote.showAdConfig.InterResetBeat = true;
        // 15 s is long enough that no second automatic interstitial falls among the replay presses
        // below, so the counts of two belong to one automatic and one replay ad.
        BuildWithAds(15f);
        Assert.True(Host.StepUntil(() => InterstitialsShown == 1, 60 * 30));
        HoldAndCloseInterstitial(2f);
        Host.StepSeconds(1f);
        // The automatic ad closed only a second ago, yet the interval still allows one: it did not
        // restart it.
        Assert.True(Api!.adsManager!.isIntervalShowInter());

        Place(0, 0);
        Screen.replayBeatBtn!.OnClick.Invoke();
        Host.Step(2);
        Assert.Equal(2, InterstitialsShown);
        HoldAndCloseInterstitial(2f);
        Host.StepSeconds(1f);
        Assert.False(Api.adsManager.isIntervalShowInter());

        Place(0, 0);
        Screen.replayBeatBtn!.OnClick.Invoke();
        Host.Step(2);
        // The interval now refuses a third ad, and the stage is cleared at once without one.
        Assert.Equal(2, InterstitialsShown);
        Assert.False(Slots[0].HaveBeat);
    }
}
