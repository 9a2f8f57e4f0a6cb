/*
 * Checks what is reported when an ad earns money, on both outgoing paths: hub events, which land
 * in Recorder, and the attribution report, which lands in Attribution. The base constructor resets
 * the static services and plugs both recorders in, so each test starts from empty lists. The
 * assertions compare names, values and order together, so a reordered or extra send fails them.
 */
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Analytics;

public sealed class CatalogueAdRevenueTests : CatalogueTestBase
{
    [Fact]
    public void An_admob_paid_report_sends_both_impressions_the_revenue_event_and_the_attribution_revenue()
    {
        // The division gives 0.012345, the figure expected below on both paths, with the currency
        // kept as EUR.
        const double revenue = 12_345 / 1_000_000.0;

        TrackingAdImpresstionCostCenter(AdImpressionCostCenterType.Admob, AdMediation.admob, AdFormatTracking.interstitial, "admob", "EUR", revenue);
        TrackingAdRevenueCostcenter(AdMediation.admob, AdFormatTracking.interstitial, revenue, "admob", "EUR");
        TrackingAdRevenueMMP(AdMediation.admob, AdFormatTracking.interstitial, revenue, "admob", "EUR", "");

        // The first call yields the plain impression and its admob twin, the second yields
        // ad_revenue_sdk. The third adds no hub event, because it goes to the attribution service
        // only.
        Assert.Equal(["ad_impression", "ad_impression_admob", "ad_revenue_sdk"], Recorder.Names);
        (string, object?)[] impression =
        [
            ("ad_platform", "admob"), ("ad_source", "admob"), ("ad_network", "admob"), ("ad_format", "interstitial"),
            ("currency", "EUR"), ("value", 0.012345),
        ];
        Assert.Equal(impression, Recorder.Events[0].Parameters.Select(p => (p.Key, p.Value)));
        Assert.Equal(impression, Recorder.Events[1].Parameters.Select(p => (p.Key, p.Value)));
        Assert.Contains(("value", (object?)0.012345), Recorder.Events[2].Parameters);
        Assert.Contains(("currency", (object?)"EUR"), Recorder.Events[2].Parameters);
        // The empty ad unit is passed on as it is, and the ad format fills the placement field.
        Assert.Equal([("admob_sdk", 0.012345, "EUR", "admob", "", "interstitial")], Attribution.AdRevenue);
    }

    [Theory]
    [InlineData(AdImpressionCostCenterType.OnlyImpression, new[] { "ad_impression" })]
    [InlineData(AdImpressionCostCenterType.Mediation, new[] { "ad_impression", "ad_impression_mediation" })]
    public void The_plain_impression_comes_first_then_the_one_of_the_serving_layer(AdImpressionCostCenterType type, string[] names)
    {
        TrackingAdImpresstionCostCenter(type, AdMediation.ironSource, AdFormatTracking.rewarded, "unity", "USD", 0.5);

        Assert.Equal(names, Recorder.Names);
    }

    [Theory]
    [InlineData(AdMediation.admob, "admob_sdk")]
    [InlineData(AdMediation.ironSource, "ironsource_sdk")]
    [InlineData(AdMediation.max, "applovin_max_sdk")]
    [InlineData(AdMediation.pubscale, "admob_sdk")]
    [InlineData(AdMediation.none, "none")]
    public void Attribution_source_names(AdMediation mediation, string source)
    {
        // Admob and pubscale share one source name, and none gives the text "none". The report
        // sent below must carry the same name as this direct lookup.
        Assert.Equal(source, GetSourceNameAdjust(mediation));

        TrackingAdRevenueMMP(mediation, AdFormatTracking.banner, 0.1, "net", "USD", "unit-1");
        Assert.Equal([(source, 0.1, "USD", "net", "unit-1", "banner")], Attribution.AdRevenue);
    }
}
