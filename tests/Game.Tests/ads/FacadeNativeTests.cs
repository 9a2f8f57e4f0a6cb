/*
 * Proves that native ads stay switched off on the development host even when everything else
 * allows them. The view library throws if asked for a view, the configs and ids permit both native
 * formats, and the gates are open. The test then calls the load, show and expand entry points and
 * checks state and log.
 */
using Engine.Core;
using Platform.Ads.NativeViews;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Ads;

public sealed class FacadeNativeTests : FacadeTestBase
{
    /// <summary>A view library that fails the test the moment anything asks it for a view.</summary>
    private sealed class UntouchableLibrary : INativeViewLibrary
    {
        /// <summary>
        /// Throws instead of counting, so the failure points at the call that asked for the view.
        /// </summary>
        public INativeBannerView CreateBannerView(INativeAdListener listener, string position, int height, bool isCollapsible, string template, int adChoicePosition) =>
            throw new InvalidOperationException("a native banner view was created");

        public INativeFullScreenView CreateFullScreenView(INativeAdListener listener, bool isManualCountdown, string adChoicePosition, int countdownTime, string layout) =>
            throw new InvalidOperationException("a native full-screen view was created");
    }

    [Fact]
    public void On_the_development_host_nothing_native_is_loaded_or_shown()
    {
        using var log = new LogCapture();
        PlatformServices.NativeViews = new UntouchableLibrary();
        var compat = Compat;
        Api.nativeBannerConfig = new NativeBannerConfig { CanShow = true, ListIdNativeBanner = ["native-banner"] };
        // Both 0 and the numbers 2 to 8 are listed, so the weekday on which the test runs cannot
        // be what blocks the ad.
        Api.nativeAdFullConfig = new NativeAdFullConfig { CanShow = true, ListDayCanShow = [0, 2, 3, 4, 5, 6, 7, 8], ListIdNativeFull = ["native-full"] };
        compat.SetNativeBannerIds(["native-banner"]);
        compat.SetFullScreenIds(["native-full"]);
        OpenGates();
        var closed = new List<bool>();

        compat.LoadNativeFullscreen();
        compat.LoadNativeBanner(false);
        Api.ShowNativeBanner();
        Api.ExpandNativeBanner();
        // An interstitial still works here through its placeholder. Closing it is the moment at
        // which a native full-screen ad would follow on a device.
        Api.ShowFull(closed.Add, LocationTracking.reset_beat);
        WaitAndClickClose();
        Api.ShowNativeFullScreen();
        Host.Step(30);

        Assert.Equal([true], closed);
        Assert.False(compat.IsNativeBannerShowing());
        Assert.False(compat.HasNativeFullscreenClient);
        Assert.False(Api.HaveNativeFullShowing);
        // Catches an exception that was caught and logged on the way, which would not fail the
        // test by itself.
        Assert.DoesNotContain(log.Lines, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }
}
