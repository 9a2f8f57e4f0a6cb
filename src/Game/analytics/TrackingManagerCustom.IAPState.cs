namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Outcome of a purchase. Sent as the value names.</summary>
    public enum IAPState
    {
        Complete = 0,
        Failed = 1,
    }
}
