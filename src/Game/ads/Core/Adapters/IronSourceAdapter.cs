using Engine.Graphics;
using QuorelSDK.Runtime.Ad.Types;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Ad.Adapters;

/// <summary>
/// The mediation network's adapter. It reports itself ready; the network's ads run through the game's own managers,
/// so its requests do nothing. The network's callbacks land on <see cref="OnRewardedVideoRewarded"/> and
/// <see cref="OnBannerLoaded"/>.
/// </summary>
public sealed class IronSourceAdapter : ManagedNetworkAdAdapter
{
    public const string InitializingMessage = "Initializing IronSourceAdapter";

    private bool _isBannerLoaded;

    /// <summary>A rewarded video of the network granted its reward.</summary>
    public event Action<GdkReward>? _onAdRewarded;

    /// <summary>The network finished initialising.</summary>
    public event Action? _onInitEvent;

    /// <summary>A banner of the network finished loading.</summary>
    public event Action? _bannerLoadEvent;

    /// <summary>A banner has loaded since the last one was destroyed.</summary>
    public bool IsBannerLoaded => _isBannerLoaded;

    public override void Initialize()
    {
        QuorelLogger.LogColor(Color.Green, InitializingMessage);
        ReportInitialized(AdNetworkType.IronSource);
        _onInitEvent?.Invoke();
    }

    public void LoadBanner(AdPosition position, string placementName)
    {
    }

    public override void DestroyBanner(AdPosition position = AdPosition.Bottom) => _isBannerLoaded = false;

    public void OnRewardedVideoRewarded(GdkReward reward) => _onAdRewarded?.Invoke(reward);

    public void OnBannerLoaded()
    {
        _isBannerLoaded = true;
        _bannerLoadEvent?.Invoke();
    }
}
