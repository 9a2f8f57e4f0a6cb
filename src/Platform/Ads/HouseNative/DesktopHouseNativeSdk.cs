using Engine.Core;
using Platform.Ads.Simulation;

namespace Platform.Ads.HouseNative;

/// <summary>The house native-ads SDK on the desktop: holders fetch simulated ads and draw them in their areas.</summary>
public sealed class DesktopHouseNativeSdk(AdSimulation simulation) : IHouseNativeSdk
{
    public bool IsManagerCreated { get; private set; }

    /// <summary>The app id the manager was created with.</summary>
    public string AppId { get; private set; } = "";

    public bool UsesTestAds { get; private set; }

    public void CreateManager(string appId, bool useTestAds)
    {
        if (IsManagerCreated)
            return;
        if (string.IsNullOrEmpty(appId))
            Log.Warning("House native ads: the manager is created without an app id");
        IsManagerCreated = true;
        AppId = appId;
        UsesTestAds = useTestAds;
    }

    public IHouseNativeAdHolder CreateHolder(string adTag, string nativeUnitId, float? refreshDelay) =>
        new DesktopHouseNativeAdHolder(this, simulation, adTag, refreshDelay);
}
