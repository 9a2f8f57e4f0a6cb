namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Where a level was started from. Sent as the value names.</summary>
    public enum LocationStartType
    {
        Home = 0,
    }
}
