/*
 * Checks what callers of the AdMob manager get back when they ask for an interstitial, a rewarded
 * ad or a banner. The fake ads raise no events on their own, so a test first asks for the ad, then
 * plays the network's part with Open, Earn, Close or FailToShow, and finally compares callbacks,
 * reports and requests. Interstitials need two frames between the request and the show, while
 * rewarded ads are shown within the call.
 */
using Engine.Audio;
using Engine.Core;
using Quorel;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Ads.Managers;

public sealed class AdmobShowTests : ManagersTestBase
{
    /// <summary>
    /// The callbacks are joined into one string, so a second call would give "True True" and fail.
    /// A failed show still answers true to both callbacks; only a missing ad answers false.
    /// </summary>
    [Theory]
    [InlineData("not ready", "False", "False", "RequestShow")]
    [InlineData("closed", "True", "True", "RequestShow ShowSuccess Close")]
    [InlineData("failed to show", "True", "True", "RequestShow ShowFailed")]
    public void An_interstitial_request_calls_each_callback_once(string outcome, string displays, string closes, string reports)
    {
        var manager = CreateAdmob(Settings(), fill: outcome != "not ready");
        var displayed = new List<bool>();
        var closed = new List<bool>();
        // AdReports is evaluated anew on each use, so the count is taken now to skip the reports
        // made during creation.
        var before = AdReports.Count();

        manager.ShowAdsInterstitial(closed.Add, displayed.Add, LocationTracking.reset_beat);
        Host.Step(2);
        if (outcome != "not ready")
        {
            var ad = Network.LastServed("interstitial");
            Assert.Equal(1, ad.Shows);
            if (outcome == "closed")
            {
                ad.Open();
                ad.Close();
            }
            else
            {
                ad.FailToShow();
            }
        }
        Host.Step(2);

        Assert.Equal(displays, string.Join(" ", displayed));
        Assert.Equal(closes, string.Join(" ", closed));
        // Load reports are dropped because the manager loads a new ad once this one has closed or
        // failed.
        var interstitialReports = AdReports.Skip(before).Where(r => r.StartsWith("interstitial ", StringComparison.Ordinal) && !r.Contains("Load"));
        // The network is still "None" when the show is requested and is known only in the later
        // reports.
        Assert.Equal(reports.Split(' ').Select(s => s == "RequestShow" ? "interstitial RequestShow admob None" : $"interstitial {s} admob admob"),
            interstitialReports);
    }

    [Fact]
    public void A_failed_show_moves_to_the_next_unit()
    {
        var manager = CreateAdmob(Settings());
        manager.ShowAdsInterstitial(null, null, LocationTracking.reset_beat);
        Host.Step(2);

        Network.LastServed("interstitial").FailToShow();

        // The start group no longer serves once its ad has loaded, but the failed show still
        // advances the index from 0 to 1, so the next request is inter1 and not inter0.
        Assert.Equal(["start0", "inter1"], Network.RequestsOf("interstitial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_answers_whether_it_was_earned_and_restarts_interstitial_pacing(bool earned)
    {
        var manager = CreateAdmob(Settings());
        Assert.True(manager.IsInterAdReady());
        var closed = new List<bool>();

        manager.ShowAdsReward(closed.Add, null, ButtonName.BtnHintGuessVoice);
        // The ad is fetched before Close, since closing loads a replacement that LastServed would
        // return instead.
        var ad = Network.LastServed("rewarded");
        ad.Open();
        if (earned)
            ad.Earn();
        ad.Close();

        Assert.Equal([earned], closed);
        Assert.False(manager.isIntervalShowInter());
        Assert.False(manager.IsInterAdReady());
        // The interstitial is still loaded; only the restarted interval holds it back.
        Assert.True(manager.IsInterAdReady(withInterval: false));
        Assert.Equal(2, Network.RequestsOf("rewarded").Count());
        Assert.Equal(earned, AdReports.Contains("rewarded Completed admob admob"));
    }

    [Fact]
    public void A_rewarded_request_without_an_ad_answers_false_and_shows_the_toast()
    {
        var manager = CreateAdmob(Settings(), fill: false);
        var toasts = new List<string>();
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, param) => toasts.Add((string)param![0]));
        var displayed = new List<bool>();
        var closed = new List<bool>();

        manager.ShowAdsReward(closed.Add, displayed.Add, ButtonName.BtnHintGuessVoice);

        Assert.Equal([false], displayed);
        Assert.Equal([false], closed);
        Assert.Equal(["Video Ads is unavailable at the moment"], toasts);
    }

    [Fact]
    public void A_loaded_banner_stays_hidden_until_it_is_asked_for()
    {
        var showing = new List<bool>();
        // The listener has to be in place before CreateAdmob, as the banner loads and raises the
        // event there.
        EventDispatcher.RegisterListener(EventID.BannerShowing, (_, param) => showing.Add((bool)param![0]));
        var manager = CreateAdmob(Settings());
        var banner = Network.Banners.Single();

        Assert.False(banner.IsVisible);
        Assert.Equal([true], showing);

        manager.ShowAdsBanner(BannerPosition.Bottom, LocationTracking.main_menu);
        Assert.True(banner.IsVisible);
        manager.HideAdsBanner();

        Assert.False(banner.IsVisible);
        // Hiding changes only the view: the manager's flag stays true and no second BannerShowing
        // event is raised.
        Assert.True(manager.bannerAdShowing);
        Assert.Equal([true], showing);
        Assert.Equal(["banner0"], Network.RequestsOf("banner"));
    }
}
