/*
 * Covers the full-screen side of CompatAdsManager: id rotation, showing after a load, reloading
 * after a close and changing the layout. Tests call the manager and then play the library through
 * the view's Listener. The FullScreen property fails unless exactly one view exists, so the layout
 * test keeps the first view in a local and takes the second from Library.
 */
using Platform.Ads.Network;

namespace Game.Tests.Ads;

public sealed class NativeFullscreenTests : NativeTestBase
{
    [Fact]
    public void Loads_take_the_ids_in_turn_on_one_client_with_the_settings_layout()
    {
        Manager.SetFullScreenIds(["full-0", "full-1", "full-2"]);

        // Full-screen loads are not held back while one is unanswered, unlike banner loads. The
        // fourth load wraps round to "full-0".
        for (var i = 0; i < 4; i++)
            Manager.LoadNativeFullscreen();

        Assert.Equal((false, "top_left", 5, "auto"), FullScreen.Creation);
        Assert.Equal(["full-0", "full-1", "full-2", "full-0"], FullScreen.LoadedUnits);
    }

    [Fact]
    public void A_show_before_any_load_loads_and_shows_once_loaded()
    {
        Manager.SetFullScreenIds(["full-0"]);

        Manager.ShowNativeFullScreen();
        Assert.Equal(0, FullScreen.Shows);
        FullScreen.Listener.OnNativeAdLoaded();
        // The first report used up the pending show, so this one must not show the ad again.
        FullScreen.Listener.OnNativeAdLoaded();

        Assert.Equal(1, FullScreen.Shows);
        Assert.True(Manager.IsNativeFullscreenShowing());
    }

    [Fact]
    public void Closing_or_failing_to_show_loads_the_next_id_and_tells_the_handlers()
    {
        Manager.SetFullScreenIds(["full-0", "full-1"]);
        Manager.LoadNativeFullscreen();
        var seen = new List<string>();
        AdValue? paid = null;
        Manager.OnNativeFullscreenShow += () => seen.Add("show");
        Manager.OnNativeFullscreenHide += () => seen.Add("hide");
        Manager.OnNativeFullscreenShowFailed += () => seen.Add("show failed");
        Manager.OnNativeFullscreenLoadedFailed += () => seen.Add("load failed");
        Manager.OnNativeFullscreenPaid += value => paid = value;
        var view = FullScreen;

        // Here the opened callback raises the show event, where the banner uses the impression.
        view.Listener.OnAdOpened();
        view.Listener.OnPaidEvent(1, 2500, "EUR");
        view.Listener.OnAdClosed();
        view.Listener.OnAdFailedToShow("not ready");
        view.Listener.OnNativeAdFailedToLoad("no fill");

        Assert.Equal(["show", "hide", "show failed", "load failed"], seen);
        Assert.Equal(new AdValue(2500, AdValuePrecision.Estimated, "EUR"), paid);
        // The first load took "full-0", the close took "full-1" and the failed show wrapped round
        // to "full-0". The failed load at the end starts no new one.
        Assert.Equal(["full-0", "full-1", "full-0"], view.LoadedUnits);
    }

    [Fact]
    public void A_new_layout_replaces_the_client_and_the_countdown_goes_to_the_current_one()
    {
        Manager.SetFullScreenIds(["full-0"]);
        Manager.LoadNativeFullscreen();
        var first = FullScreen;

        Manager.ChangeFullscreenTemplate(Quorel.NativeTemplateId.FullScreenPortrait);
        // This countdown must reach neither view: the first ends with none, and the second with
        // one, from the call after the next load.
        Manager.StartNativeFullscreenCountdown();
        Manager.LoadNativeFullscreen();
        Manager.StartNativeFullscreenCountdown();

        Assert.True(first.Destroyed);
        Assert.Equal(0, first.Countdowns);
        var second = Library.FullScreens[1];
        Assert.Equal("portrait", second.Creation.Layout);
        Assert.Equal(1, second.Countdowns);
        Assert.True(Manager.HasNativeFullscreenClient);
    }

    [Fact]
    public void Nothing_is_loaded_without_ids()
    {
        Manager.LoadNativeFullscreen();
        Manager.LoadNativeBanner(true);

        // The manager has to stop before it creates a view, not just before it loads an ad.
        Assert.Empty(Library.FullScreens);
        Assert.Empty(Library.Banners);
    }
}
