namespace Platform.Ads.HouseNative;

/// <summary>
/// The native-ads SDK that fills the game's screen areas: one manager for the app, then one holder per area.
/// The SDK fetches and draws the ads; events arrive on the main thread, at the end of a frame.
/// </summary>
public interface IHouseNativeSdk
{
    /// <summary>The manager exists; holders fetch only after it has been created.</summary>
    bool IsManagerCreated { get; }

    /// <summary>Creates the SDK's manager object once; later calls do nothing.</summary>
    void CreateManager(string appId, bool useTestAds);

    /// <param name="adTag">Names the area in logs and reports.</param>
    /// <param name="nativeUnitId">The native ad unit the holder fetches from.</param>
    /// <param name="refreshDelay">Seconds between refreshes the holder asks for, or null for none.</param>
    IHouseNativeAdHolder CreateHolder(string adTag, string nativeUnitId, float? refreshDelay);
}
