/*
 * Checks that the ad layer passes banner activity on through its two events, both for the facade's
 * placeholder and for a banner loaded by the AdMob manager. The constructor adds the layer to the
 * started facade and subscribes before a test asks for a banner. The handlers append to two lists,
 * so an assertion compares the whole history so far.
 */
using Engine.Core;
using QuorelSDK.Runtime.Ad.Types;
using static Quorel.Analytics.TrackingManagerCustom;
using LayerAdsManager = QuorelSDK.Runtime.Ad.Managers.AdsManager;

namespace Game.Tests.Ads;

/// <summary>The services ad layer hears the game's banners: that one came up, and its height in pixels.</summary>
public sealed class AdLayerBannerTests : FacadeTestBase
{
    private readonly List<AdType> showed = [];
    private readonly List<int> heights = [];

    public AdLayerBannerTests()
    {
        var layer = new GameObject("AdLayer").AddComponent<LayerAdsManager>();
        layer.OnNativeBannerShowedEvent += showed.Add;
        layer.OnNativeBannerSizeChangedEvent += heights.Add;
        Host.Step();
    }

    [Fact]
    public void The_placeholder_banner_is_reported_when_it_shows_and_its_height_when_the_window_resizes()
    {
        // The gates are still closed here, so the request reports nothing.
        Api.ShowBanner();
        Assert.Empty(showed);

        OpenGates();
        Api.ShowBanner();
        Host.Step();
        Assert.Equal([AdType.Banner], showed);
        Assert.Equal([150], heights);

        // Half of 1920 by 1080 halves the height, from 150 to 75.
        Screen.SetSize(960, 540);
        Host.Step(2);
        Assert.Equal([150, 75], heights);

        // Resizing while hidden adds no height; the new 150 comes with the next showing.
        Api.HideBanner();
        Screen.SetSize(1920, 1080);
        Host.Step(2);
        Assert.Equal([150, 75], heights);

        Api.ShowBanner();
        Host.Step();
        Assert.Equal([AdType.Banner, AdType.Banner], showed);
        Assert.Equal([150, 75, 150], heights);
    }

    [Fact]
    public void A_network_banner_is_reported_once_it_has_loaded()
    {
        var admob = DeviceWithAdmob();

        admob.BannerAdLoadedEvent(AdMediation.admob, "admob");
        Host.Step();

        Assert.Equal([AdType.Banner], showed);
        Assert.Empty(heights);
    }
}
