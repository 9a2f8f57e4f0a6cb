namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Kind of item behind a resource change. Sent as the value names.</summary>
    public enum TypeItem
    {
        None = 0,
        Reward = 1,
        Continuity = 2,
        Purchase = 3,
    }
}
