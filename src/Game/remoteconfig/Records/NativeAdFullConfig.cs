namespace Quorel.FirebaseService;

public sealed class NativeAdFullConfig
{
    public bool CanShow;

    /// <summary>Interstitials needed between two full-screen native ads.</summary>
    public int CountShowBeforeInter;

    /// <summary>Weekdays it may show: Monday 2 … Saturday 7, Sunday 8.</summary>
    public int[] ListDayCanShow = [];
    public string[] ListIdNativeFull = [];
}
