namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>States of a reported feature. Sent as the value names.</summary>
    public enum FeatureState
    {
        None = 0,
    }
}
