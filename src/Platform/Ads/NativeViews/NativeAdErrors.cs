/*
 * Supplies the failure texts the native views pass on; the load texts have the same form as
 * AdError.ToString.
 */
using Platform.Ads.Simulation;

namespace Platform.Ads.NativeViews;

/// <summary>The error texts the view library hands its listener.</summary>
internal static class NativeAdErrors
{
    public const string NotLoaded = "No ad is loaded.";
    public const string ShowFailed = "The ad could not be shown.";

    /// <summary>
    /// Each failure other than NoFill is reported as a network error.
    /// </summary>
    public static string LoadError(LoadFailure failure) => failure switch
    {
        LoadFailure.NoFill => "Code: 3, Message: No fill.",
        _ => "Code: 2, Message: Network error.",
    };
}
