namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>Ways a player leaves the app. Sent as the value names.</summary>
    public enum UseBehaviourState
    {
        none = 0,
        app_quit = 1,
        uninstall = 2,
    }
}
