/*
 * Checks the report that AnalyticsReport.Write builds from an analytics database, in its text and
 * JSON forms. The tests first write sessions, events, revenue and user properties through
 * AnalyticsStore and dispose the store, then run the report on the same DatabasePath and compare
 * its output with fixed expectations. Expected timestamps come from the controlled clock, so the
 * number and order of store calls are part of the expected output. The last test skips the store
 * and gives the report a missing file, then a damaged one.
 */
using Engine.Core;
using Platform.Analytics;

namespace Game.Tests.platform;

public sealed class AnalyticsReportTests : AnalyticsTestBase
{
    /// <summary>Two sessions: the first on simulated ad networks, the second on real ones.</summary>
    private void RecordTwoSessions()
    {
        // Every reading of the clock moves it on by one second, so each row gets its own
        // timestamp. Opening session-1 takes 05:06:07.890, its six calls take 08 to 13, session-2
        // opens at 14 and its last call gets 18. Adding, removing or reordering a store call
        // shifts the times expected by the text test.
        var second = 0;
        Clock.NowProvider = () => FixedNow.AddSeconds(second++);
        using (var store = new AnalyticsStore(DataFolder, "session-1", simulatedAds: true))
        {
            store.AddEvent(AnalyticsTarget.Analytics, "level_start", new Dictionary<string, object?> { ["level"] = "1" });
            store.AddEvent(AnalyticsTarget.Attribution, "lv_start", null);
            store.AddEvent(AnalyticsTarget.Analytics, "ad_impression", new Dictionary<string, object?> { ["ad_network"] = "admob", ["value"] = 0.002 });
            // Ad revenue is stored apart from events, so these two calls raise the paid
            // impressions to 2 and the total to 0.003 USD, while the session still counts 3
            // events.
            store.AddAdRevenue("admob", 0.002, "USD", "admob", "inter-1", "home");
            store.AddAdRevenue("admob", 0.001, "USD", "admob", "banner-1", "home");
            store.SetUserProperty(AnalyticsTarget.Analytics, "res_coin", "100");
        }
        using (var store = new AnalyticsStore(DataFolder, "session-2"))
        {
            store.AddEvent(AnalyticsTarget.Analytics, "level_start", new Dictionary<string, object?> { ["level"] = "2" });
            store.AddAdRevenue("applovin", 0.5, "EUR", "applovin", "rewarded-1", "spin");
            store.AddPurchase(0.99, "USD", "remove_ads", "t-1");
            // The same property was set to 100 in the first session; the report must keep one row
            // with this later value.
            store.SetUserProperty(AnalyticsTarget.Analytics, "res_coin", "250");
        }
    }

    [Fact]
    public void The_report_lists_sessions_events_revenue_real_and_simulated_user_properties_and_the_latest_events()
    {
        RecordTwoSessions();

        var output = new StringWriter();
        Assert.True(AnalyticsReport.Write(output, DatabasePath));

        // The doubled dollar sign makes single braces literal, so the JSON parameters need no
        // escaping and only double braces insert values. Names with equal counts come in
        // alphabetical order, which puts ad_impression before lv_start although it was recorded
        // later. Only the ad impression carries the simulated mark, not the other events of the
        // simulated session.
        Assert.Equal(
            $$"""
            Analytics database {{DatabasePath}}

            Sessions (2):
              2025-03-04T05:06:07.890Z  session-1  {{Application.Version}}  {{Application.Platform}}  ads: simulated  3 events
              2025-03-04T05:06:14.890Z  session-2  {{Application.Version}}  {{Application.Platform}}  ads: real  1 events

            Events per name (4 events):
              2  level_start
              1  ad_impression
              1  lv_start

            Revenue:
              ads, real: 0.5 EUR (1 paid impressions)
              ads, simulated: 0.003 USD (2 paid impressions)
              purchases: 0.99 USD (1)

            User properties (1):
              analytics  res_coin = 250  (set 2025-03-04T05:06:18.890Z)

            Last 4 events:
              2025-03-04T05:06:08.890Z  analytics  level_start  {"level":"1"}
              2025-03-04T05:06:09.890Z  attribution  lv_start  {}
              2025-03-04T05:06:10.890Z  analytics  ad_impression  {"ad_network":"admob","value":0.002}  (simulated)
              2025-03-04T05:06:15.890Z  analytics  level_start  {"level":"2"}

            """,
            output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void The_json_report_holds_the_same_for_tools()
    {
        RecordTwoSessions();

        var output = new StringWriter();
        Assert.True(AnalyticsReport.Write(output, DatabasePath, json: true));

        using var document = System.Text.Json.JsonDocument.Parse(output.ToString());
        var root = document.RootElement;
        Assert.Equal(DatabasePath, root.GetProperty("database").GetString());
        Assert.Equal(["session-1", "session-2"], root.GetProperty("sessions").EnumerateArray().Select(s => s.GetProperty("session").GetString()));
        Assert.Equal(3, root.GetProperty("sessions")[0].GetProperty("events").GetInt64());
        // Totals are kept apart by currency and by the simulated flag, so the real EUR amount and
        // the simulated USD amount are never added together.
        var ads = root.GetProperty("ad_revenue").EnumerateArray().Select(a => (a.GetProperty("currency").GetString(), a.GetProperty("simulated").GetBoolean(), a.GetProperty("total").GetDouble())).ToList();
        Assert.Equal([("EUR", false, 0.5), ("USD", true, 0.003)], ads);
        Assert.Equal(0.99, root.GetProperty("purchases")[0].GetProperty("total").GetDouble());
        Assert.Equal("250", root.GetProperty("user_properties")[0].GetProperty("value").GetString());
        // Events run oldest first across both sessions, so index 2 is the third event recorded,
        // the impression from session-1.
        var impression = root.GetProperty("latest_events")[2];
        Assert.Equal("admob", impression.GetProperty("params").GetProperty("ad_network").GetString());
        Assert.True(impression.GetProperty("simulated").GetBoolean());
    }

    [Fact]
    public void Only_the_latest_twenty_events_are_listed_oldest_first()
    {
        using (var store = NewStore())
        {
            // The clock is not advanced between these events, so all 25 share one timestamp and
            // their order has to come from something other than time. The values run from 0 to 24;
            // dropping the oldest five leaves 5 to 24.
            for (var i = 0; i < 25; i++)
                store.AddEvent(AnalyticsTarget.Analytics, "game_screen", new Dictionary<string, object?> { ["n"] = i });
        }

        var output = new StringWriter();
        AnalyticsReport.Write(output, DatabasePath);

        var lines = output.ToString().ReplaceLineEndings("\n").Split('\n');
        Assert.Contains("  25  game_screen", lines);
        // The list is the last section of the report, so everything after its heading except blank
        // lines is an event.
        var latest = lines.SkipWhile(l => l != "Last 20 events:").Skip(1).Where(l => l.Length > 0).ToList();
        Assert.Equal(Enumerable.Range(5, 20).Select(i => $"  2025-03-04T05:06:07.890Z  analytics  game_screen  {{\"n\":{i}}}"), latest);
    }

    [Fact]
    public void A_missing_or_unreadable_database_gives_one_line_and_is_left_as_it_is()
    {
        var missing = new StringWriter();
        Assert.False(AnalyticsReport.Write(missing, DatabasePath));
        Assert.Equal($"No analytics database at {DatabasePath}.\n", missing.ToString().ReplaceLineEndings("\n"));
        // Asking for a report must not create an empty database as a side effect.
        Assert.False(File.Exists(DatabasePath));

        File.WriteAllText(DatabasePath, new string('x', 4096));
        var damaged = new StringWriter();
        Assert.False(AnalyticsReport.Write(damaged, DatabasePath));
        // The path is escaped because it may hold regex characters, and the dot does not match a
        // newline, so the reason must fit on one line.
        Assert.Matches($"^Analytics database {System.Text.RegularExpressions.Regex.Escape(DatabasePath)} cannot be read: .+\n$",
            damaged.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(new string('x', 4096), File.ReadAllText(DatabasePath));

        // In JSON mode a failure still has to be a parsable document, with the message under
        // "error".
        var json = new StringWriter();
        Assert.False(AnalyticsReport.Write(json, DatabasePath, json: true));
        using var document = System.Text.Json.JsonDocument.Parse(json.ToString());
        Assert.StartsWith($"Analytics database {DatabasePath} cannot be read: ", document.RootElement.GetProperty("error").GetString());
    }
}
