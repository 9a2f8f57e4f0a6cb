namespace Quorel.Analytics;

public sealed partial class ScreenAnalytics
{
    /// <summary>Whether the component reports a screen or a control.</summary>
    public enum TrackingType
    {
        Screen = 0,
        Button = 1,
    }
}
