namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>Game-play event names. Sent as the value names.</summary>
    public enum GamePlayEvent
    {
        none = 0,
        game_start = 1,
        game_playing = 2,
        game_end = 3,
    }
}
