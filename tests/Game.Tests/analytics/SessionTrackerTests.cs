/*
 * Checks what SessionTracker sends and stores over several program starts, and how the hub works
 * out its date values. Run imitates one start at a chosen time and returns the calls as short
 * texts; stored dates and counts carry over from one Run to the next, so the order of the runs
 * matters.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

public sealed class SessionTrackerTests : TrackingTestBase
{
    private GameObject? tracker;

    /// <summary>One start of the program on the given date: a fresh engine on the same data folder.</summary>
    private string[] Run(DateTime now)
    {
        if (tracker is not null)
            EngineObject.DestroyImmediate(tracker);
        EngineLoop.Reset();
        DataFolder.Override = Folder;
        TrackingManager.Reset();
        UseAdapters(new RecordingAdapter(Calls));
        // Cleared once the hub is set up, so the result covers this start alone.
        Calls.Clear();
        Now = now;
        tracker = new GameObject(nameof(SessionTracker));
        tracker.AddComponent<SessionTracker>();
        new HeadlessHost().Step();
        return Calls.Select(c => c.Target + ":" + c.Name + (c.Texts.Length > 0 ? "=" + string.Join(",", c.Texts) : "")).ToArray();
    }

    [Fact]
    public void Sessions_are_counted_per_day_and_active_days_from_the_first_session()
    {
        Assert.Equal(
        [
            "property:session_in_day=value=1", "property:week_day=value=3", "property:session=value=1", "property:active_day=value=0",
            "pairs:user_behaviour=app_open_hour=14:Int32",
        ], Run(Today));
        // This is the second start of the day and its result is not needed; it makes the next one
        // count 3.
        Run(Today.AddHours(1));
        Assert.Contains("property:session_in_day=value=3", Run(Today.AddHours(2)));

        // On a new day the daily count is back at 1, and the active days are 6 - 4 = 2.
        var twoDaysLater = Run(new DateTime(2026, 3, 6, 9, 30, 0, DateTimeKind.Local));

        Assert.Equal(
        [
            "property:session_in_day=value=1", "property:week_day=value=5", "property:session=value=1", "property:active_day=value=2",
            "pairs:user_behaviour=app_open_hour=9:Int32",
        ], twoDaysLater);
        Assert.Equal("2026-03-04", PlayerPrefs.GetString(SessionTracker.FirstOpenDateKey));
        Assert.Equal("2026-03-06", PlayerPrefs.GetString(SessionTracker.LastSessionDateKey));
        Assert.Equal(1, PlayerPrefs.GetInt(SessionTracker.SessionCountKey));
    }

    [Fact]
    public void An_unreadable_first_date_counts_as_today()
    {
        // The date is not in the stored yyyy-MM-dd form, so active days fall back to 0. Day 63 is
        // 31 + 28 + 4.
        PlayerPrefs.SetString(SessionTracker.FirstOpenDateKey, "04/03/2026");

        Assert.Equal(0, TrackingManager.ActiveDays);
        Assert.Equal(14, TrackingManager.HourOfDay);
        Assert.Equal((3, 63, 2026), (TrackingManager.DayOfWeek, TrackingManager.DayOfYear, TrackingManager.Year));
    }
}
