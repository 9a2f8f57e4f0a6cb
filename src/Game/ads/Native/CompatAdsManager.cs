using Engine.Core;
using Platform.Ads.NativeViews;
using Platform.Ads.Network;
using Quorel.Services;
using QuorelSDK.Runtime.QuorelDebug;

namespace Quorel;

/// <summary>
/// Owns the two native formats drawn by the native view library: the banner docked at the bottom (collapsed or
/// expanded, refreshed while on screen, collapsing itself after a while) and the full-screen ad shown with
/// interstitials. Nothing reaches the library on the development host. Callbacks are raised only when attached.
/// </summary>
public sealed partial class CompatAdsManager : MonoBehaviour
{
    public const string NoLibraryMessage = "Native view library unavailable: no native ad is loaded";

    public NativeBannerSettings BannerSettings = new();
    public NativeFullscreenSettings FullscreenSettings = new();

    public Action? OnNativeBannerLoaded;
    public Action<int, bool>? OnNativeBannerLoadedFailed;
    public Action? OnNativeBannerHide;
    public Action? OnNativeBannerShow;
    public Action? OnNativeBannerClicked;
    public Action<AdValue>? OnNativeBannerPaid;
    public Action? OnNativeFullscreenLoaded;
    public Action? OnNativeFullscreenLoadedFailed;
    public Action? OnNativeFullscreenHide;
    public Action? OnNativeFullscreenShow;
    public Action? OnNativeFullscreenShowFailed;
    public Action? OnNativeFullscreenClicked;
    public Action<AdValue>? OnNativeFullscreenPaid;

    private static bool IsEditor => Application.IsEditor;

    /// <summary>Does nothing: the formats need no adapters of their own.</summary>
    public void SetupAdapters()
    {
    }

    protected override void OnEnable() => Application.FocusChanged += OnFocusChanged;

    protected override void OnDisable() => Application.FocusChanged -= OnFocusChanged;

    protected override void Update()
    {
        RefreshNativeBannerIfDue();
        AutoCollapseNativeBanner();
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused)
            ResetAutoCollapseTimer();
    }

    /// <summary>The library, or null (logged) on a device that has none.</summary>
    private static INativeViewLibrary? Library()
    {
        var library = PlatformServices.NativeViews;
        if (library is null)
            QuorelLogger.LogWarning(NoLibraryMessage);
        return library;
    }
}
