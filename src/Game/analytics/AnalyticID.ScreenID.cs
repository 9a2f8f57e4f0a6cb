namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>The screens reported by the game-side screen tracker. Sent as the value names.</summary>
    public enum ScreenID
    {
        none = 0,
        home = 1,
        gameplay = 2,
        setting = 3,
        pause = 4,
        shop = 5,
        skin_shop = 6,
        spin = 7,
        daily_reward = 8,
        victory = 9,
        lose = 10,
        revive = 11,
        new_version = 12,
        no_internet = 13,
    }
}
