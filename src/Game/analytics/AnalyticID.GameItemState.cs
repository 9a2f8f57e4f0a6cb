namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>What the player did with a game item. Sent as the value names.</summary>
    public enum GameItemState
    {
        none = 0,
        unlock = 1,
        trying = 2,
        select = 3,
        preview = 4,
    }
}
