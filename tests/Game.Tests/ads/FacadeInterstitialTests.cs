/*
 * Follows interstitial requests on a device through the facade, the AdMob manager and the fake
 * network, up to the caller's callback. Tests ask for an ad, step the host, then drive the served
 * ad by hand with Open, Close or FailToShow. The callback records its result together with the
 * time scale and volume at that instant, which proves that the caller is answered before the game
 * resumes. Pacing after a rewarded video and the native ad that follows an interstitial are
 * covered too.
 */
using Engine.Audio;
using Engine.Core;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Ads;

public sealed class FacadeInterstitialTests : FacadeTestBase
{
    /// <summary>
    /// The ways a request can end in the theory below. The first two are answered without an ad,
    /// the other two only after an ad has been served.
    /// </summary>
    public enum Outcome
    {
        Refused,
        NotReady,
        ShownAndClosed,
        FailedToShow,
    }

    /// <summary>What the caller heard: each result, and the time scale and volume while it was hearing it.</summary>
    private readonly List<(bool Result, float TimeScale, float Volume)> heard = [];

    /// <summary>
    /// Samples the globals inside the callback, because by the time a test could look they may
    /// already be restored.
    /// </summary>
    private void OnClosed(bool result) => heard.Add((result, Time.TimeScale, AudioListener.Volume));

    /// <summary>
    /// A request that gets no ad answers false with time and sound untouched at 1. Once an ad is
    /// served the answer is true and heard at 0, even when that ad fails to show, so true does not
    /// prove that the player saw it.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Refused, false, 1f)]
    [InlineData(Outcome.NotReady, false, 1f)]
    [InlineData(Outcome.ShownAndClosed, true, 0f)]
    [InlineData(Outcome.FailedToShow, true, 0f)]
    public void On_a_device_the_caller_hears_exactly_once_and_before_time_and_sound_come_back(Outcome outcome, bool expected, float heardWith)
    {
        var manager = DeviceWithAdmob(fill: outcome != Outcome.NotReady);
        // The gates are open at level 0, so a threshold of 3 is enough to have the request
        // refused.
        if (outcome == Outcome.Refused)
            API.levelStartShowInter = 3;

        Api.ShowFullAdmob(OnClosed, LocationTracking.reset_beat);
        Host.Step(2);
        if (outcome is Outcome.ShownAndClosed or Outcome.FailedToShow)
        {
            // Time and sound stop as soon as the ad is requested to show, before the network
            // reports it open, and the caller has heard nothing yet.
            Assert.Empty(heard);
            Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
            var ad = Network.LastServed("interstitial");
            if (outcome == Outcome.ShownAndClosed)
            {
                ad.Open();
                ad.Close();
            }
            else
                ad.FailToShow();
        }
        // The extra steps give a second, unwanted callback the chance to arrive before the list is
        // checked for a single entry.
        Host.Step(30);

        var single = Assert.Single(heard);
        Assert.Equal((expected, heardWith, heardWith), single);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.False(manager.interstitialAdShowing);
    }

    /// <summary>
    /// Both requests run against the same threshold of 3. The first is refused by it, and the
    /// second reaches the network only because it passes checkWithLevel: false.
    /// </summary>
    [Fact]
    public void Below_the_level_threshold_only_a_request_that_skips_the_level_check_is_shown()
    {
        DeviceWithAdmob();
        API.levelStartShowInter = 3;

        Api.ShowFullAdmob(OnClosed, LocationTracking.splash, checkWithLevel: true);
        Api.ShowFullAdmob(OnClosed, LocationTracking.splash, showWithInterval: false, checkWithLevel: false);
        Host.Step(2);
        Network.LastServed("interstitial").Close();

        Assert.Equal([false, true], heard.Select(h => h.Result));
    }

    /// <summary>
    /// Leaving the editor mode rules out the placeholder ads. The first request lacks the remote
    /// records; the other two have them but find no manager, and no host step is needed for any of
    /// the answers.
    /// </summary>
    [Fact]
    public void Without_its_manager_or_before_the_remote_records_a_request_answers_false_at_once()
    {
        Application.IsEditor = false;
        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        OpenGates();
        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        Api.ShowFullAdmob(OnClosed, LocationTracking.reset_beat);

        Assert.Equal([false, false, false], heard.Select(h => h.Result));
    }

    [Fact]
    public void After_a_rewarded_video_closes_a_paced_interstitial_waits_the_full_interval()
    {
        var manager = DeviceWithAdmob();
        Host.StepSeconds(5f);
        Api.ShowReward(_ => { }, ButtonName.BtnHintGuessVoice);
        Network.LastServed("rewarded").Close();
        Host.Step();

        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        // One second short of the interval, measured from the close of the rewarded video, is
        // still refused; the further 1.1 seconds carry it past. The refusal itself must not
        // restart the wait, or the third request would fail as well.
        Host.StepSeconds(manager.interstitialInterval - 1f);
        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        Host.StepSeconds(1.1f);
        Api.ShowFull(OnClosed, LocationTracking.reset_beat);
        Host.Step(2);
        Network.LastServed("interstitial").Close();

        Assert.Equal([false, false, true], heard.Select(h => h.Result));
    }

    [Fact]
    public void On_a_device_the_native_full_screen_ad_follows_the_interstitial_and_gives_time_back_when_it_hides()
    {
        var library = new NativeViewLibraryFake();
        PlatformServices.NativeViews = library;
        DeviceWithAdmob();
        Compat.SetFullScreenIds(["native-full"]);
        // A count of 1 makes the native ad due with this interstitial, and listing days 2 to 8
        // keeps the result independent of the date.
        Api.nativeAdFullConfig = new NativeAdFullConfig { CanShow = true, CountShowBeforeInter = 1, ListDayCanShow = [2, 3, 4, 5, 6, 7, 8] };

        Api.ShowFullAdmob(OnClosed, LocationTracking.reset_beat);
        Host.Step(2);
        var native = Assert.Single(library.FullScreens);
        // The native view is loaded and opened while the interstitial is still up. Its counter is
        // then back at 0 and its show callback is cleared, so the same callback cannot fire again.
        native.Listener.OnNativeAdLoaded();
        native.Listener.OnAdOpened();
        Assert.Equal(0, Api.currentCountInterShowNative);
        Assert.Null(Compat.OnNativeFullscreenShow);
        var ad = Network.LastServed("interstitial");
        ad.Open();
        ad.Close();
        Host.Step();

        // The caller is answered when the interstitial closes, yet time and sound stay at 0
        // because the native ad now holds the screen and has started its countdown.
        Assert.Equal([(true, 0f, 0f)], heard);
        Assert.Equal(1, native.Countdowns);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        // The view is marked as hidden before its listener is told, so a check of the view made
        // during the close sees it gone.
        native.Showing = false;
        native.Listener.OnAdClosed();
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
    }
}
