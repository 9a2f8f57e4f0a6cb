namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Steps of an ad's life. Sent as the value names.</summary>
    public enum AdState
    {
        None = 0,
        RequestLoad = 1,
        Loaded = 2,
        LoadFailed = 3,
        Hide = 4,
        RequestShow = 5,
        ShowFailed = 6,
        ShowSuccess = 7,
        Completed = 8,
        Click = 9,
        Close = 10,
        Collapsed = 11,
    }
}
