/*
 * Runs the tracking start-up and a few sends against the desktop services, then reads the database
 * file to check the stored rows. Events pass through both the game-side tracker, here called
 * GameTracker, and the SDK hub, and end up in one AnalyticsStore. The store is flushed and
 * disposed before the queries run.
 */
using System.Globalization;
using Engine.Core;
using Microsoft.Data.Sqlite;
using Platform.Analytics;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;
using static Quorel.Analytics.AnalyticID;
using GameTracker = Quorel.Analytics.TrackingManager;

namespace Game.Tests.Analytics;

public sealed class TrackingStoreTests : TrackingTestBase
{
    [Fact]
    public void A_short_run_on_the_desktop_services_leaves_the_expected_rows_in_the_database()
    {
        InitSDK.firebaseAppInstanceId = string.Empty;
        using (var store = new AnalyticsStore(Folder, "run-1"))
        {
            PlatformServices.Analytics = new DesktopAnalyticsService(store);
            PlatformServices.Attribution = new DesktopAttributionService(store);
            new GameObject("Adjust").AddComponent<AdjustSceneObject>();
            new GameObject(nameof(SessionTracker)).AddComponent<SessionTracker>();
            new GameObject(nameof(InitSDK)).AddComponent<InitSDK>();
            var tracker = new GameObject(nameof(GameTracker)).AddComponent<GameTracker>();
            StartBackend();
            // The two ids may arrive in different frames, so the wait needs both; the attribution
            // id is checked in the stored properties later.
            StepUntil(() => InitSDK.firebaseAppInstanceId.Length > 0 && PlatformServices.Attribution.AttributionId.Length > 0);
            Host.Step();

            tracker.TrackLevelFirstPlay(1, GameModeName.beat_normal);
            TrackingManager.LogEvent(TrackingEvent.game_screen, (TrackingParam.level, 1), ("screen_open", "MenuHome"));
            TrackingManager.TrackAdRevenue(AdNetworkType.IronSource, 0.0125, "ironSource", "unit-1", "rewarded");
            store.Flush();
        }

        // One first play gives two analytics events, and its level is stored as the text "1",
        // while the hub event keeps the number 1.
        Assert.Equal(
        [
            ["analytics", "user_behaviour", "{\"app_open_hour\":14}"],
            ["analytics", "level_start", "{\"level\":\"1\",\"play_mode\":\"beat_normal\"}"],
            ["analytics", "Lv_Start_beat_normal_1", "{}"],
            ["analytics", "game_screen", "{\"level\":1,\"screen_open\":\"MenuHome\"}"],
        ], Rows("SELECT target, name, params_json FROM events WHERE target = 'analytics' ORDER BY id"));
        // Of the sends above, only the first play also reaches attribution as an event; ad revenue
        // has its own table.
        Assert.Equal([["start"], ["lv_start_beat_normal"]], Rows("SELECT name FROM events WHERE target = 'attribution' ORDER BY id"));
        // ToDictionary throws on a repeated key, so this also requires one row per property.
        var properties = Rows("SELECT name, value FROM user_properties").ToDictionary(r => r[0]!, r => r[1]);
        Assert.Equal(("1", "3", "1", "0"), (properties["session_in_day"], properties["week_day"], properties["session"], properties["active_day"]));
        Assert.Matches("^[0-9a-f]{32}$", properties["attribution_id"]);
        Assert.Equal("none", properties["adjust_network"]);
        // The call passes no currency, yet the row holds USD, and the enum value is stored as
        // "ironSource".
        Assert.Equal([["ironSource", "0.0125", "USD", "ironSource", "unit-1", "rewarded"]],
            Rows("SELECT source, revenue, currency, network, unit, placement FROM ad_revenue"));
    }

    private List<string?[]> Rows(string sql)
    {
        // Without pooling, disposing the connection closes the file, so Dispose can delete the
        // folder afterwards.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(Folder, AnalyticsStore.FileName),
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string?[]>();
        while (reader.Read())
        {
            var row = new string?[reader.FieldCount];
            // A database null stays null, and numbers become invariant text, so 0.0125 compares
            // the same under any culture.
            for (var i = 0; i < row.Length; i++)
                row[i] = reader.IsDBNull(i) ? null : Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture);
            rows.Add(row);
        }
        return rows;
    }
}
