namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Direction of a resource change. Sent as the value names.</summary>
    public enum ResourceState
    {
        None = 0,
        Earn = 1,
        Spend = 2,
    }
}
