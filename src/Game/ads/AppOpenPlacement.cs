namespace Quorel;

/// <summary>When an app-open unit is used: at launch or when the app resumes.</summary>
public enum AppOpenPlacement
{
    app_open_ads = 0,
    app_open_resume = 1,
}
