using Platform.Ads.NativeViews;
using Platform.Ads.Network;

namespace Quorel;

/// <summary>Builds the request the native view library loads with, the way the ad network's request builder does.</summary>
public static class AdUtils
{
    /// <summary>Names the engine in every request agent, as the network's plugins do.</summary>
    public const string EnginePrefix = "jingloo-engine-";

    /// <summary>The version of our ad network plugin, reported in the request agent.</summary>
    public const string AdSdkPluginVersion = "1.0.0";

    /// <summary>The extra that marks a request as made from the engine.</summary>
    public const string EngineMarkerExtra = "is_engine";

    /// <summary>The ad network's own adapter, to which the request's extras belong.</summary>
    public const string AdmobAdapterClassName = "AdMobAdapter";

    public static NativeAdRequest GetAdRequestJavaObject(AdRequest request, string nativePluginVersion)
    {
        var built = new NativeAdRequest();
        foreach (var keyword in request.Keywords)
            built.AddKeyword(keyword);
        built.SetRequestAgent(BuildVersionString(nativePluginVersion));
        var extras = new Dictionary<string, string>(request.Extras)
        {
            [EngineMarkerExtra] = "1",
            ["adw"] = "true",
        };
        if (AdsConsent.Answer == false)
            extras[AdsConsent.NonPersonalisedExtra] = "1";
        built.AddNetworkExtrasBundle(AdmobAdapterClassName, extras);
        return built;
    }

    public static string BuildVersionString(string nativePluginVersion)
    {
        var version = EnginePrefix + AdSdkPluginVersion;
        return string.IsNullOrEmpty(nativePluginVersion) ? version : version + "-native-" + nativePluginVersion;
    }
}
