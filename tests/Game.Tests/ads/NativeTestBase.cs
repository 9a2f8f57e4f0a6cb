using Engine.Core;
using Quorel;
using Quorel.Services;

namespace Game.Tests.Ads;

/// <summary>A device host (not the development host) with a recording native view library and a started manager.</summary>
public abstract class NativeTestBase : EngineTestBase
{
    protected NativeTestBase()
    {
        Application.IsEditor = false;
        PlatformServices.NativeViews = Library;
        Manager = new GameObject(nameof(CompatAdsManager)).AddComponent<CompatAdsManager>();
        Host.Step();
    }

    protected NativeViewLibraryFake Library { get; } = new();

    protected CompatAdsManager Manager { get; }

    protected NativeBannerViewFake Banner => Assert.Single(Library.Banners);

    protected NativeFullScreenViewFake FullScreen => Assert.Single(Library.FullScreens);

    /// <summary>A banner that has loaded and is on screen, created collapsible.</summary>
    protected NativeBannerViewFake ShownBanner(params string[] ids)
    {
        Manager.SetNativeBannerIds([.. ids]);
        Manager.ShowNativeBanner();
        Banner.Listener.OnNativeAdLoaded();
        return Banner;
    }
}
