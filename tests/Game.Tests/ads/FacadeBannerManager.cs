using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Ads;

/// <summary>A network manager that only notes the banner calls it is given, by its own name.</summary>
public sealed class FacadeBannerManager : AdsManager
{
    public List<string> Calls { get; } = [];

    public override void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking = null) =>
        Calls.Add($"{Name} show {position} {bannerPlaceID}");

    public override void HideAdsBanner() => Calls.Add($"{Name} hide");
}
