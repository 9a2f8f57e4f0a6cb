/*
 * A banner can be hidden and shown again without a new load, unlike a full-screen ad, which is
 * used up by one show.
 */
namespace Platform.Ads.Mediation;

public interface IMediationBannerAd : IMediationAd
{
    event Action<MediationAdInfo>? OnAdCollapsed;

    event Action<MediationAdInfo>? OnAdLeftApplication;

    event Action<MediationAdInfo>? OnAdExpanded;

    MediationBannerOptions Options { get; }

    /// <summary>Loaded, shown and not destroyed.</summary>
    bool IsVisible { get; }

    void ShowAd();

    void HideAd();

    void DestroyAd();
}
