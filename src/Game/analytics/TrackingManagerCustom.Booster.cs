namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Boosters in use during a resource change. Sent as the value names.</summary>
    public enum Booster
    {
        None = 0,
    }
}
