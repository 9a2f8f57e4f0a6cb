/*
 * Creates a new recording view for each request and keeps it in a list, which is how tests reach
 * views that the manager made for itself. The listed view is the same object the manager receives,
 * so whatever the manager does to it can be read from the list.
 */
using Platform.Ads.NativeViews;

namespace Game.Tests.Ads;

/// <summary>A native view library that hands out recording views.</summary>
public sealed class NativeViewLibraryFake : INativeViewLibrary
{
    public List<NativeBannerViewFake> Banners { get; } = [];

    public List<NativeFullScreenViewFake> FullScreens { get; } = [];

    public INativeBannerView CreateBannerView(INativeAdListener listener, string position, int height, bool isCollapsible, string template, int adChoicePosition)
    {
        var view = new NativeBannerViewFake(listener, position, height, isCollapsible, template, adChoicePosition);
        Banners.Add(view);
        return view;
    }

    public INativeFullScreenView CreateFullScreenView(INativeAdListener listener, bool isManualCountdown, string adChoicePosition, int countdownTime, string layout)
    {
        var view = new NativeFullScreenViewFake(listener, isManualCountdown, adChoicePosition, countdownTime, layout);
        FullScreens.Add(view);
        return view;
    }
}
