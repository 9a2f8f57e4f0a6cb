namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>Parameter names of the game-play events. Sent as the value names.</summary>
    public enum GamePlayParam
    {
        none = 0,
        level = 1,
        mode = 2,
        map = 3,
        location = 4,
        state = 5,
    }
}
