/*
 * Accepts the hub's attribution and revenue calls and returns without effect, keeping no state.
 * TrackingManager adds it at start-up when the settings switch on the AirBridge bit, and does not
 * call Init on it.
 */
namespace QuorelSDK.Runtime.Analytics;

/// <summary>Holds the attribution slot for a service this build does not report to: every operation does nothing.</summary>
public sealed class AirBridgeAdapter : MmpAdapter
{
    /// <summary>
    /// The base method is not called, so GdkTrackingSettings stays null even after Init.
    /// </summary>
    public override void Init(GdkTrackingSettings? settings)
    {
    }

    public override void LogEvent(string name)
    {
    }

    public override void LogEvent(string name, Dictionary<string, object?> parameters)
    {
    }

    public override void LogEvent(string name, (string, object?)[] parameters)
    {
    }

    public override void SetUserProperty(string key, string? value)
    {
    }

    public override void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt)
    {
    }

    public override void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement)
    {
    }

    public override void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement)
    {
    }
}
