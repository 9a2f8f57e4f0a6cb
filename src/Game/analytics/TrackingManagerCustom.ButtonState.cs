namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>What happened to a button. Sent as the value names.</summary>
    public enum ButtonState
    {
        None = 0,
        Click = 1,
        Show = 2,
    }
}
