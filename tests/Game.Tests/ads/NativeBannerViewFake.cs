/*
 * Plays the banner view by keeping its creation arguments, the ids it was asked to load and its
 * visible, expanded and close-button state. It never calls its listener, so a load stays
 * unanswered until a test calls a method on Listener. State changes take effect at once and can be
 * read back through the getters.
 */
using Platform.Ads.NativeViews;

namespace Game.Tests.Ads;

/// <summary>A banner view that records what it is asked and answers its listener only when the test says so.</summary>
public sealed class NativeBannerViewFake(INativeAdListener listener, string position, int height, bool isCollapsible, string template, int adChoicePosition)
    : INativeBannerView
{
    public INativeAdListener Listener { get; } = listener;

    public (string Position, int Height, bool IsCollapsible, string Template, int AdChoicePosition) Creation { get; } =
        (position, height, isCollapsible, template, adChoicePosition);

    public List<string> LoadedUnits { get; } = [];

    public NativeAdRequest? LastRequest { get; private set; }

    public bool Showing { get; private set; }

    public bool Expanded { get; private set; }

    public bool CloseButton { get; private set; }

    public void LoadAd(string adUnitId, NativeAdRequest request)
    {
        LoadedUnits.Add(adUnitId);
        LastRequest = request;
    }

    /// <summary>
    /// Leaves Expanded as it was, unlike the overload that takes the state.
    /// </summary>
    public void Show() => Showing = true;

    public void Show(bool isExpanded)
    {
        Expanded = isExpanded;
        Showing = true;
    }

    public void Hide() => Showing = false;

    /// <summary>
    /// Has the same effect as Hide, so everything recorded stays readable afterwards.
    /// </summary>
    public void Destroy() => Showing = false;

    public void SetExpanded(bool isExpanded) => Expanded = isExpanded;

    public bool GetExpanded() => Expanded;

    public void SetShowCloseButton(bool isShow) => CloseButton = isShow;

    public bool GetShowCloseButton() => CloseButton;

    public bool IsShow() => Showing;
}
