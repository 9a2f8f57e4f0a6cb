/*
 * Checks how an AdMob paid event is turned into analytics events and an attribution record. The
 * test raises the event on a fake ad through Pay, then compares three analytics events and one
 * attribution entry with the same revenue, currency, network and format.
 */
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Ads.Managers;

public sealed class AdmobRevenueTests : ManagersTestBase
{
    /// <summary>
    /// Micros are divided by 1,000,000, so 2,500 becomes 0.0025. A null or empty adapter name is
    /// reported as "None", and a zero payment is still reported.
    /// </summary>
    [Theory]
    [InlineData("banner", 1_250_000L, "USD", "FakeMediationAdapter", 1.25, "FakeMediationAdapter")]
    [InlineData("interstitial", 2_500L, "EUR", null, 0.0025, "None")]
    [InlineData("rewarded", 40_000L, "USD", "", 0.04, "None")]
    [InlineData("app_open", 0L, "JPY", "AppOpenAdapter", 0.0, "AppOpenAdapter")]
    public void A_paid_event_reports_micros_as_currency_units_with_the_serving_adapter(string format, long micros, string currency,
        string? adapter, double revenue, string network)
    {
        Network.Adapter = adapter;
        CreateAdmob(Settings());
        Recorder.Events.Clear();

        // Banners are kept in their own list and never enter Served, so LastServed cannot find
        // them.
        if (format == "banner")
            Network.Banners.Single().Pay(micros, currency);
        else
            Network.LastServed(format).Pay(micros, currency);

        var events = EventsNamed("ad_impression", "ad_impression_admob", "ad_revenue_sdk");
        Assert.Equal(["ad_impression", "ad_impression_admob", "ad_revenue_sdk"], events.Select(e => e.Name));
        Assert.All(events, e =>
        {
            // The cast unboxes, so it also demands that the value was stored as a double.
            Assert.Equal(revenue, (double)e.Values["value"]!, 9);
            Assert.Equal(currency, e.Values["currency"]);
            Assert.Equal(format, e.Values["ad_format"]);
            Assert.Equal(network, e.Values["ad_network"]);
            Assert.Equal("admob", e.Values["ad_platform"]);
        });
        var attribution = Assert.Single(Attribution.AdRevenue);
        Assert.Equal(("admob_sdk", currency, network, "", format), (attribution.Source, attribution.Currency, attribution.Network,
            attribution.Unit, attribution.Placement));
        Assert.Equal(revenue, attribution.Revenue, 9);
    }
}
