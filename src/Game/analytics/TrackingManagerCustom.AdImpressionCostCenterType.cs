namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Which impression events a paid report sends. Sent as the value names.</summary>
    public enum AdImpressionCostCenterType
    {
        OnlyImpression = 0,
        Admob = 1,
        Mediation = 2,
    }
}
