namespace Quorel.Analytics;

/// <summary>Identifier enums of the analytics vocabulary; each lives in its own file of this partial class.</summary>
public static partial class AnalyticID
{
    /// <summary>The game modes, also the value reported to analytics for a mode.</summary>
    public enum GameModeName
    {
        none = 0,
        beat_normal = 1,
        beat_horror = 2,
        guess_emoji = 3,
        guess_voice = 4,
    }
}
