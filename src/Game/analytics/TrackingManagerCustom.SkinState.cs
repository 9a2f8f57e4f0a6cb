namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>What the player did with a skin. Sent as the value names.</summary>
    public enum SkinState
    {
        None = 0,
        Get = 1,
        Selected = 2,
    }
}
