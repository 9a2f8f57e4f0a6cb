namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Features reported by the feature event. Sent as the value names.</summary>
    public enum FeatureName
    {
        None = 0,
        Loading = 1,
    }
}
