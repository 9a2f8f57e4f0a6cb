/*
 * Checks the conditions under which the facade allows each kind of ad, with a real game data model
 * supplying the level and the remove-ads purchase. The constructor clears the static facade and
 * tracking state, creates the data before the facade, and steps the host once so both have
 * started. Tests then set the static thresholds and flags and read the gates, or call the facade
 * and see what it answers. The last tests cover the day, weekday-number and version rules that the
 * facade also decides.
 */
using Engine.Core;
using Game.Tests.Core;
using Quorel;
using Quorel.FirebaseService;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Ads;

/// <summary>The gates read the saved game data: a facade beside a game data model on a fresh folder.</summary>
public sealed class FacadeGateTests : GameDataTestBase
{
    private readonly GameData data;
    private readonly API api;

    /// <summary>
    /// The resets come first because thresholds, adsConfigLoaded and the tracking answer are static
    /// and would otherwise carry over from an earlier test.
    /// </summary>
    public FacadeGateTests()
    {
        API.Reset();
        ATT.Reset();
        data = CreateGameData();
        api = new GameObject("API").AddComponent<API>();
        Host.Step();
    }

    public override void Dispose()
    {
        API.Reset();
        ATT.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Joins the names of the open gates in array order, so one string compare covers them all and
    /// a wrong gate shows up by name. A star marks the variant that skips the level check;
    /// collapsible has no such variant here.
    /// </summary>
    private string OpenGates() => string.Join(' ', new (string Name, bool Open)[]
    {
        ("inter", api.CanShowInter), ("inter*", api.CanShowInterNotCheckLevel),
        ("banner", api.CanShowBanner), ("banner*", api.CanShowBanerNotCheckLevel),
        ("collapsible", api.CanShowCollapsibleBanner),
        ("native", api.CanShowNative), ("native*", api.CanShowNativeNotCheckLevel),
        ("pubscale", api.CanShowPubscaleNative), ("pubscale*", api.CanShowPubscaleNativeNotCheckLevel),
        ("appopen", api.CanShowAppOpen), ("appopen*", api.CanShowAppOpenNotCheckLevel),
    }.Where(g => g.Open).Select(g => g.Name));

    /// <summary>
    /// Thresholds are inclusive. At level 2 the banner (1), collapsible (2) and pubscale (2) gates
    /// are open, while inter (3), appopen (4) and native (5) are open only in their starred form.
    /// Missing remote records or removed ads close everything, starred gates included, even at
    /// level 9.
    /// </summary>
    [Theory]
    [InlineData(false, false, 9, "")]
    [InlineData(true, true, 9, "")]
    [InlineData(true, false, 0, "inter* banner* native* pubscale* appopen*")]
    [InlineData(true, false, 2, "inter* banner banner* collapsible native* pubscale pubscale* appopen*")]
    [InlineData(true, false, 5, "inter inter* banner banner* collapsible native native* pubscale pubscale* appopen appopen*")]
    public void Gates_open_with_the_remote_records_unless_ads_are_removed_each_from_its_level(bool loaded, bool removed, int level, string open)
    {
        API.adsConfigLoaded = loaded;
        data.RemoveAds = removed;
        data.LevelUnlocked = level;
        (API.levelStartShowInter, API.levelStartShowBanner, API.levelStartShowCollapsibleBanner) = (3, 1, 2);
        (API.levelStartShowNative, API.levelStartShowPubScaleNative, API.levelStartShowAppOpen) = (5, 2, 4);

        Assert.Equal(open, OpenGates());
    }

    [Fact]
    public void The_app_open_gates_also_need_the_tracking_answer_and_the_banner_gate_logs_its_inputs()
    {
        API.adsConfigLoaded = true;
        using var log = new LogCapture();
        ATT.attTrackingDone = false;

        // Both gates must be closed for this to pass, since either one being open makes the
        // expression true.
        Assert.False(api.CanShowAppOpen || api.CanShowAppOpenNotCheckLevel);
        // Reading the gate is what writes the log line checked next, so the capture has to be in
        // place before this.
        Assert.True(api.CanShowBanner);
        Assert.Contains("adsConfigLoaded:True IsRemoveAds:False levelStartShowBanner:0", log.Texts);
    }

    [Fact]
    public void A_second_facade_removes_itself_and_the_first_stays_the_one()
    {
        var second = new GameObject("API 2").AddComponent<API>();
        Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(api, API.Instance);
    }

    /// <summary>
    /// Removing ads refuses the interstitial with an immediate false, but the rewarded placeholder
    /// still opens. Its own answer is not in the list because nobody has closed it yet.
    /// </summary>
    [Fact]
    public void Removed_ads_still_leave_rewarded_videos()
    {
        API.adsConfigLoaded = true;
        data.RemoveAds = true;
        var heard = new List<bool>();

        api.ShowFull(heard.Add, LocationTracking.reset_beat);
        api.ShowReward(heard.Add, ButtonName.BtnUnlockBeatAdHorror);
        Host.Step();

        Assert.Equal([false], heard);
        Assert.True(api.HaveFullScreenFakeShowing);
        Assert.Equal("Reward Ads", api.fullScreenAdsFake!.GetComponent<AdsFake>()!.titleAds!.Value);
    }

    /// <summary>
    /// The configured days use the facade's own numbering, not the platform's. Sunday is 0 in .NET
    /// but must be listed as 8, so a list of 0 and 1 does not match it.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Sunday, new[] { 8 }, true)]
    [InlineData(DayOfWeek.Sunday, new[] { 0, 1 }, false)]
    [InlineData(DayOfWeek.Monday, new[] { 2 }, true)]
    [InlineData(DayOfWeek.Saturday, new[] { 7 }, true)]
    [InlineData(DayOfWeek.Saturday, new[] { 6, 8 }, false)]
    public void The_native_full_screen_ad_follows_only_on_its_days(DayOfWeek today, int[] days, bool expected)
    {
        // 4 January 2026 is a Sunday.
        Clock.NowProvider = () => new DateTime(2026, 1, 4 + (int)today, 12, 0, 0);
        // Saturday is 6 in the enum, so the clock reads 10 January and the day number is 7: a list
        // with 7 matches, one with 6 and 8 does not. The counter is set level with
        // CountShowBeforeInter so that the day alone decides.
        api.nativeAdFullConfig = new NativeAdFullConfig { CanShow = true, CountShowBeforeInter = 2, ListDayCanShow = days };
        api.currentCountInterShowNative = 2;

        Assert.Equal(expected, api.IsCanShowNativeFullScreen);
        // One short of the configured count closes the gate even on a listed day.
        api.currentCountInterShowNative = 1;
        Assert.False(api.IsCanShowNativeFullScreen);
    }

    /// <summary>
    /// Monday maps from 1 to 2 and Saturday from 6 to 7, one higher each, while Sunday jumps from 0
    /// to 8. Numbers outside 0 to 6 give 0, which is no day's number.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 2)]
    [InlineData(6, 7)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void Day_numbers_run_from_Monday_2_to_Sunday_8(int platformDay, int custom) =>
        Assert.Equal(custom, API.GetCustomDayOfWeek(platformDay));

    /// <summary>
    /// An empty list counts as knowing nothing, so it does not announce an update. Versions are
    /// looked up rather than ranked in these cases: 1.0.0 being present means up to date, and its
    /// absence from a filled list means a newer one exists.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "1.0.0" }, false)]
    [InlineData(new[] { "1.0.1", "1.1.0" }, true)]
    public void A_newer_version_is_known_only_from_a_list_that_lacks_this_one(string[] versions, bool expected)
    {
        Application.Version = "1.0.0";
        var remote = new GameObject("FirebaseRemote").AddComponent<FirebaseRemote>();
        remote.storeConfig = new StoreConfig { ListVersion = versions };

        Assert.Equal(expected, api.NewVersionAvailable());
    }
}
