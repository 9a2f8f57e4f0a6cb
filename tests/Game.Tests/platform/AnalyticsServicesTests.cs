/*
 * Exercises DesktopAnalyticsService and DesktopAttributionService, two front ends that write to
 * one AnalyticsStore and are told apart in the tables by the target column. A call goes through
 * the service into the store's queue, Flush puts it on disk, and the assertions read the tables
 * with SQL. Order matters for attribution, which drops what it is given until Start has received a
 * non-empty app token. Analytics records from the outset and stops only while collection is
 * switched off.
 */
using Engine.Core;
using Platform.Analytics;

namespace Game.Tests.platform;

public sealed class AnalyticsServicesTests : AnalyticsTestBase
{
    [Fact]
    public void Analytics_records_events_and_properties_only_while_collection_is_on()
    {
        using var store = NewStore();
        var analytics = new DesktopAnalyticsService(store);
        analytics.LogEvent("level_start", new Dictionary<string, object?> { ["level"] = "3" });
        analytics.SetAnalyticsCollectionEnabled(false);
        // What arrives while collection is off is dropped at once, not held back: switching it on
        // again below does not bring these two calls into the tables.
        analytics.LogEvent("while_off");
        analytics.SetUserProperty("while_off", "x");
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.SetUserProperty("current_level", "3");
        // The store stays open until the method ends, so Flush is what makes the rows visible to
        // the separate connection that Rows opens.
        store.Flush();

        Assert.Equal([["analytics", "level_start", "{\"level\":\"3\"}"]], Rows("SELECT target, name, params_json FROM events"));
        Assert.Equal([["analytics", "current_level", "3"]], Rows("SELECT target, name, value FROM user_properties"));
    }

    [Fact]
    public async Task The_app_instance_and_attribution_ids_are_kept_across_runs_and_differ()
    {
        string firstInstance, firstAttribution;
        using (var store = NewStore("run-1"))
        {
            var attribution = new DesktopAttributionService(store);
            // The task is taken before Flush and awaited after it, so the test does not demand
            // that the id be ready at once.
            var instance = new DesktopAnalyticsService(store).GetAppInstanceIdAsync();
            attribution.Start("app-token", "sandbox");
            // Start does not supply the id by itself. It is read again after Flush, when it has to
            // be there.
            Assert.Equal(string.Empty, attribution.AttributionId);
            store.Flush();
            firstInstance = await instance;
            firstAttribution = attribution.AttributionId;
        }
        using (var store = NewStore("run-2"))
        {
            var attribution = new DesktopAttributionService(store);
            // This run asks for the two ids in the opposite order from the first, so a match shows
            // that each id is stored under its own kind and not by order of request.
            attribution.Start("app-token", "sandbox");
            var instance = new DesktopAnalyticsService(store).GetAppInstanceIdAsync();
            store.Flush();
            Assert.Equal(firstInstance, await instance);
            Assert.Equal(firstAttribution, attribution.AttributionId);
        }

        Assert.Matches("^[0-9a-f]{32}$", firstInstance);
        Assert.Matches("^[0-9a-f]{32}$", firstAttribution);
        Assert.NotEqual(firstInstance, firstAttribution);
    }

    [Fact]
    public void Attribution_tracks_nothing_until_started_with_an_app_token()
    {
        using var log = new LogCapture();
        using var store = NewStore();
        var attribution = new DesktopAttributionService(store);
        attribution.TrackEvent("early");
        attribution.TrackAdRevenue("admob", 0.01, "USD", "AdMob", "unit", "banner");
        attribution.TrackPurchase(0.99, "USD", "coins", "tx-1");
        // An empty token is refused with a log line instead of an exception, and IsStarted stays
        // false.
        attribution.Start("", "production");
        store.Flush();

        Assert.False(attribution.IsStarted);
        // The full list is compared, so each dropped call logs exactly one line, in call order,
        // and nothing else is logged.
        Assert.Equal(
            [
                "Attribution not started; dropped early.",
                "Attribution not started; dropped ad revenue.",
                "Attribution not started; dropped purchase.",
                "Attribution not started: the app token is empty.",
            ],
            log.Texts);
        // The database is created only when there is something to write: building the store,
        // dropping calls and flushing an empty queue leave no file.
        Assert.False(File.Exists(DatabasePath));
    }

    [Fact]
    public void A_started_attribution_records_its_start_events_ad_revenue_and_purchases()
    {
        using var store = NewStore("run-3");
        var attribution = new DesktopAttributionService(store);
        attribution.Start("app-token", "production");
        attribution.TrackEvent("lv_start_beat_normal", new Dictionary<string, object?> { ["level"] = "3" });
        attribution.TrackAdRevenue("ironSource", 0.0042, "USD", "ironSource", "rewarded-1", "hint");
        attribution.TrackPurchase(4.99, "USD", "remove_ads", "tx-9");
        store.Flush();

        Assert.True(attribution.IsStarted);
        // Start records an event of its own with the environment but not the app token. Ad revenue
        // and purchases add nothing here, since they go to their own tables.
        Assert.Equal(
            [
                ["attribution", "start", "{\"environment\":\"production\"}"],
                ["attribution", "lv_start_beat_normal", "{\"level\":\"3\"}"],
            ],
            Rows("SELECT target, name, params_json FROM events ORDER BY id"));
        Assert.Equal(
            [["2025-03-04T05:06:07.890Z", "run-3", "ironSource", "0.0042", "USD", "ironSource", "rewarded-1", "hint"]],
            Rows("SELECT time_utc, session, source, revenue, currency, network, unit, placement FROM ad_revenue"));
        Assert.Equal(
            [["2025-03-04T05:06:07.890Z", "run-3", "4.99", "USD", "remove_ads", "tx-9"]],
            Rows("SELECT time_utc, session, revenue, currency, product_id, transaction_id FROM purchases"));
    }
}
