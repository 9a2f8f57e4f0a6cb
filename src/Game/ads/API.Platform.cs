using System.Globalization;
using Engine.Core;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Quorel;

public sealed partial class API
{
    /// <summary>The development host, where placeholders stand in for the ad networks.</summary>
    public static bool IsEditor() => Application.IsEditor;

    public static bool IsAndroid() => true;

    public static bool IsIOS() => false;

    public static bool IsAmazonStore() => false;

    public static void ApiDebug(string content) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Tag Quorel log {0}", content));

    /// <summary>Whether another app is installed, as the platform's package manager tells; false where there is none.</summary>
    public bool IsAppInstalled(string bundleID)
    {
        Log.Info(" ********LaunchOtherApp " + bundleID);
        if (PlatformServices.InstalledApps is { } apps && apps.IsInstalled(bundleID))
        {
            Log.Info("**** exist " + bundleID);
            return true;
        }
        Log.Info("********* null " + bundleID);
        return false;
    }

    /// <summary>Asks for no store review: the game's own rating popup offers the rating.</summary>
    public void RequestReview()
    {
    }

    public string StoreLinkGame() => StoreConfig.GooglePlayLinkGame;

    /// <summary>A newer version is published when the list names versions and this one is not among them.</summary>
    public bool NewVersionAvailable()
    {
        var versions = StoreConfig.ListVersion;
        return versions.Length > 0 && !versions.Contains(Application.Version, StringComparer.Ordinal);
    }

    private static StoreConfig StoreConfig => FirebaseRemote.Instance?.GetStoreConfig() ?? new StoreConfig();
}
