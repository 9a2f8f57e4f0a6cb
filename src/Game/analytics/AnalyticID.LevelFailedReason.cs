namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>Why a level was failed. Sent as the value names.</summary>
    public enum LevelFailedReason
    {
        none = 0,
    }
}
