/*
 * Checks that CompatAdsManager leaves the native view library alone while Application.IsEditor is
 * true. Each listed operation runs on a started manager, and the recording library must still hold
 * no views afterwards.
 */
using Engine.Core;
using Quorel;

namespace Game.Tests.Ads;

public sealed class NativeDevelopmentHostTests : NativeTestBase
{
    public static TheoryData<string, Action<CompatAdsManager>> Operations => new()
    {
        { "rotating banner load", m => m.LoadNativeBanner(true) },
        { "single banner load", m => m.LoadNativeBanner("unit-a", true) },
        { "show banner", m => m.ShowNativeBanner(true) },
        { "expand, collapse, hide", m => { m.ExpandNativeBanner(); m.CollapseNativeBanner(); m.HideNativeBanner(); m.SetCollapseButtonState(true); } },
        { "full-screen load", m => m.LoadNativeFullscreen() },
        { "full-screen load by id", m => m.LoadNativeFullscreen("full-0") },
        { "full-screen create", m => m.CreateNativeFullScreen("full-0") },
        { "full-screen show and countdown", m => { m.ShowNativeFullScreen(); m.StartNativeFullscreenCountdown(); } },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void On_the_development_host_no_operation_reaches_the_view_library(string operation, Action<CompatAdsManager> act)
    {
        // The base class started the manager with this set to false, so the manager has to respect
        // the flag when an operation runs, not only at start.
        Application.IsEditor = true;
        // Without ids nothing loads on a device either, so they are set to leave the host as the
        // only reason for an empty library.
        Manager.SetNativeBannerIds(["unit-a"]);
        Manager.SetFullScreenIds(["full-0"]);

        act(Manager);
        // Goes past the ten-second banner reload, so a timer that still loads would be caught.
        Host.StepSeconds(12f);

        Assert.True(Library.Banners.Count == 0 && Library.FullScreens.Count == 0, operation);
        Assert.False(Manager.IsNativeBannerShowing() || Manager.IsShowExpanded() || Manager.IsNativeFullscreenShowing() || Manager.GetCollapseButtonState());
    }

    [Fact]
    public void The_banner_request_is_still_logged_on_the_development_host()
    {
        Application.IsEditor = true;
        using var log = new LogCapture();

        Manager.ShowNativeBanner(true);

        Assert.Contains("ShowNativeBanner True", log.Texts);
    }
}
