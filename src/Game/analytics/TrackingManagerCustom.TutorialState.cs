namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Progress of a tutorial. Sent as the value names.</summary>
    public enum TutorialState
    {
        None = 0,
        Done = 1,
    }
}
