namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>The play state of a game, also reported as the game-play event's state. Sent as the value names.</summary>
    public enum GamePlayState
    {
        none = 0,
        victory = 1,
        lose = 2,
        die = 3,
        revive = 4,
        quit = 5,
        skip = 6,
        pause = 7,
        playing = 8,
        replay = 9,
    }
}
