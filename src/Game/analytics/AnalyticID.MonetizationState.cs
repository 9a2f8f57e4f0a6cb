namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>Steps of an ad or purchase as the game-side tracker reports them. Sent as the value names.</summary>
    public enum MonetizationState
    {
        none = 0,
        click = 1,
        loaded = 2,
        completed = 3,
        pending = 4,
        load_failed = 5,
        show_failed = 6,
        deny = 7,
        show_success = 8,
        close = 9,
        failed = 10,
        request = 11,
        show_request = 12,
        server_ready = 13,
        interval_ready = 14,
        server_failed = 15,
        interval_failed = 16,
    }
}
