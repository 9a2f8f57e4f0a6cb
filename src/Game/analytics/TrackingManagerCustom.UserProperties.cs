namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>User properties the game sets. Sent as the value names.</summary>
    public enum UserProperties
    {
        none = 0,
        current_level = 1,
        current_play_mode = 2,
        res_ticket = 3,
        skin_ball = 4,
        skin_step = 5,
    }
}
