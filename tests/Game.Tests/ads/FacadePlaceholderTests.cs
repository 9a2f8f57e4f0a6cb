/*
 * Covers the placeholder ads that the facade draws when it is not posing as a device. Full-screen
 * placeholders stop time and sound, count down, and reveal a close button; the caller is answered
 * when that button is clicked, just before time and sound return. The banner placeholder shares
 * the view type but does not pause the game. Tests move the host clock by steps or seconds and use
 * the pointer to close, so the timing and the layout are exercised together.
 */
using Engine.Audio;
using Engine.Core;
using Quorel;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Ads;

/// <summary>The development host: placeholder ads drawn in the window stand in for every network.</summary>
public sealed class FacadePlaceholderTests : FacadeTestBase
{
    private readonly List<(bool Result, float TimeScale, float Volume)> heard = [];

    /// <summary>
    /// Records the globals at the instant of the answer, so (true, 0, 0) means that the caller was
    /// told while the game was still paused.
    /// </summary>
    private void OnClosed(bool result) => heard.Add((result, Time.TimeScale, AudioListener.Volume));

    /// <summary>
    /// With a loading time of 1 second, the overlay is up at 0.5 and replaced by the ad at 1.1. The
    /// countdown starts at 6, reads 1 after 5 more seconds and turns into the success text after
    /// another second.
    /// </summary>
    [Fact]
    public void An_interstitial_shows_loading_then_counts_down_then_closes_with_one_callback_before_time_and_sound_return()
    {
        OpenGates();
        Api.apiInfo = new Quorel.FirebaseService.ApiInfor { TimeLoading = 1f };

        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        Host.StepSeconds(0.5f);
        Assert.True(Api.loadingObj!.ActiveSelf);
        Assert.Equal(API.LoadingText, Api.loadingInfoText!.Value);
        Assert.False(Api.HaveFullScreenFakeShowing);
        Host.StepSeconds(0.6f);

        var fake = FullScreenFake;
        Assert.Equal("Interstitial Ads", fake.titleAds!.Value);
        Assert.Equal(("6", AdsFake.CountdownFontSize), (fake.timeText!.Value, fake.timeText.FontSize));
        Assert.False(CloseButtonShown(fake));
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        // The countdown keeps running although the time scale is 0, so it must be measured in real
        // time.
        Host.StepSeconds(5f);
        Assert.Equal("1", fake.timeText.Value);
        Host.StepSeconds(1f);
        Assert.Equal((AdsFake.SuccessText, AdsFake.SuccessFontSize), (fake.timeText.Value, fake.timeText.FontSize));
        // Finishing the countdown does not answer the caller; the click on the close button does.
        Assert.Empty(heard);

        WaitAndClickClose();
        Host.Step(10);

        Assert.Equal([(true, 0f, 0f)], heard);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.False(Api.HaveFullScreenFakeShowing);
        Assert.False(Api.loadingObj.ActiveSelf);
    }

    /// <summary>
    /// The first request comes before the remote records and is refused with the game running,
    /// hence (false, 1, 1). The second one opens the placeholder, and the three made over it are
    /// refused at (0, 0) without touching the paused state.
    /// </summary>
    [Fact]
    public void Refused_paced_and_overlapping_requests_each_answer_false_once_and_leave_the_one_on_screen_alone()
    {
        var mediation = new GameObject("Mediation").AddComponent<AdsManager>();
        Api.adsManager = mediation;
        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        OpenGates();
        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        Host.Step(2);
        Assert.True(Api.HaveFullScreenFakeShowing);

        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        // Skipping the interval rules out pacing as the reason, so this refusal comes from the ad
        // already on screen.
        Api.ShowFull(OnClosed, LocationTracking.reset_beat, showWithInterval: false);
        Api.ShowReward(OnClosed, ButtonName.BtnHintGuessEmoji);
        Host.Step(2);
        Assert.Equal([(false, 1f, 1f), (false, 0f, 0f), (false, 0f, 0f), (false, 0f, 0f)], heard);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));

        WaitAndClickClose();
        Assert.Equal((true, 0f, 0f), heard[^1]);
        // Four refusals plus the one real close: every request has been answered once.
        Assert.Equal(5, heard.Count);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
    }

    /// <summary>
    /// The gates are left closed on purpose: a rewarded video does not wait for the remote records.
    /// No network manager is set either, so the reward has to complete without one to pace.
    /// </summary>
    [Fact]
    public void A_rewarded_placeholder_rewards_with_a_toast_and_restarts_no_pacing()
    {
        var toasts = new List<object[]?>();
        var updates = 0;
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, p) => toasts.Add(p));
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => updates++);

        Api.ShowReward(OnClosed, ButtonName.BtnUnlockBeatAdNormal);
        Host.Step();
        Assert.Equal(("Reward Ads", "8"), (FullScreenFake.titleAds!.Value, FullScreenFake.timeText!.Value));
        WaitAndClickClose();

        Assert.Equal([(true, 0f, 0f)], heard);
        Assert.Equal(1, updates);
        Assert.Equal(["Success Reward"], Assert.Single(toasts)!);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
    }

    /// <summary>
    /// The expected events are true, false, false. The request made before the gates open posts
    /// nothing, the next one posts true, and then HideBanner and the remove-ads event post false
    /// each.
    /// </summary>
    [Fact]
    public void The_banner_placeholder_docks_at_the_bottom_without_pausing_and_tells_the_layout()
    {
        var shown = new List<object?>();
        EventDispatcher.RegisterListener(EventID.BannerShowing, (_, p) => shown.Add(p![0]));
        Api.ShowBanner();
        OpenGates();
        Api.ShowBanner();
        Host.Step();

        var banner = Api.bannerAdsFake!.GetComponent<AdsFake>()!;
        var rect = ((Engine.UI.RectTransform)banner.Transform).GetScreenRect();
        // A banner has no countdown to wait for: the success text and the close button are there
        // from the start.
        Assert.Equal(("Banner Ads", AdsFake.SuccessText), (banner.titleAds!.Value, banner.timeText!.Value));
        Assert.True(CloseButtonShown(banner));
        // Screen rectangles grow downwards, so a lower edge equal to the screen height means that
        // the banner sits at the bottom.
        Assert.Equal((0f, Screen.Width, (float)Screen.Height), (rect.X, rect.Width, rect.YMax));
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));

        Api.HideBanner();
        EventDispatcher.PostEvent(EventID.BuyRemoveAds, null);
        Assert.False(Api.bannerAdsFake.ActiveSelf);
        Assert.Equal([true, false, false], shown);
    }

    [Fact]
    public void The_app_open_placeholder_counts_down_its_own_time_and_covers_the_screen_over_every_canvas()
    {
        // Calls the placeholder directly, so neither the app open gate nor the tracking answer
        // plays a part.
        Api.ShowAdsFake(AdsType.app_open, OnClosed);
        Host.Step();

        Assert.Equal(("Appopen Ads", "3"), (FullScreenFake.titleAds!.Value, FullScreenFake.timeText!.Value));
        var cover = ((Engine.UI.RectTransform)FullScreenFake.Transform).GetScreenRect();
        Assert.Equal((0f, 0f, (float)Screen.Width, (float)Screen.Height), (cover.X, cover.Y, cover.Width, cover.Height));
        Assert.Equal(AdsFakeViews.SortingOrder, Api.transSpawnAdsFake!.GameObject.GetComponent<Engine.UI.Canvas>()!.SortingOrder);
        Assert.Contains("Appopen Ads", Host.Renderer.Texts);
        WaitAndClickClose();
        Assert.Equal([(true, 0f, 0f)], heard);
    }

    /// <summary>
    /// At time scale 0 the one-second loading still completes, but the delayed hide makes no
    /// progress during the whole second that follows. Once the scale is 1 again the hide runs.
    /// </summary>
    [Fact]
    public void The_loading_overlay_counts_real_time_while_its_delayed_hide_counts_game_time()
    {
        var done = 0;
        Time.TimeScale = 0f;
        Api.ShowLoading(() => done++, 1f);
        Host.StepSeconds(1.1f);
        Assert.Equal(1, done);
        Assert.True(Api.loadingObj!.ActiveSelf);

        Api.DisableLoadingWithTime(0.2f);
        // The later delay replaces the earlier one. After 0.3 seconds of game time the overlay is
        // still up, though 0.2 would have hidden it, and at 0.6 the 0.5 has passed.
        Api.DisableLoadingWithTime(0.5f);
        Host.StepSeconds(1f);
        Assert.True(Api.loadingObj.ActiveSelf);
        Time.TimeScale = 1f;
        Host.StepSeconds(0.3f);
        Assert.True(Api.loadingObj.ActiveSelf);
        Host.StepSeconds(0.3f);
        Assert.False(Api.loadingObj.ActiveSelf);
        Assert.Equal(1, done);
    }
}
