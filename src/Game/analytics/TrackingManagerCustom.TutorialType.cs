namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Kinds of tutorial. Sent as the value names.</summary>
    public enum TutorialType
    {
        None = 0,
    }
}
