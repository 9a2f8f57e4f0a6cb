namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>The network layer that served an ad. Sent as the value names.</summary>
    public enum AdMediation
    {
        none = 0,
        admob = 1,
        ironSource = 2,
        max = 3,
        pubscale = 4,
    }
}
