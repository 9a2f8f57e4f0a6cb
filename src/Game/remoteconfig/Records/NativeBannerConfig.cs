namespace Quorel.FirebaseService;

public sealed class NativeBannerConfig
{
    public bool CanShow;
    public string[] ListIdNativeBanner = [];

    /// <summary>Seconds before an expanded native banner collapses.</summary>
    public float AutoCollapseTime;
}
