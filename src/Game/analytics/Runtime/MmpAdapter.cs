/*
 * Extends the event contract with revenue reports, which TrackingManager passes to each registered
 * instance in turn; an exception from one is logged and the next is still called.
 */
namespace QuorelSDK.Runtime.Analytics;

/// <summary>A revenue and attribution target of the tracking hub.</summary>
public abstract class MmpAdapter : TrackingAdapter
{
    public abstract void TrackIAPRevenue(double revenue, string currencyCode, string productId, string transactionId, string receipt);

    public abstract void TrackAdRevenue(AdNetworkType source, double revenue, string adNetwork, string adUnit, string placement);

    public abstract void TrackAdRevenue(string source, double revenue, string adNetwork, string adUnit, string placement);
}
