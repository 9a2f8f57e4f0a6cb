namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Why a level ended. Sent as the value names.</summary>
    public enum LevelEndReason
    {
        None = 0,
        Replay = 1,
        Lose = 2,
        BackHome = 3,
        Win = 4,
    }
}
