namespace Platform.Apps;

/// <summary>What the device's package manager knows of other apps.</summary>
public interface IInstalledApps
{
    /// <summary>True when an app with this package id is installed and can be launched.</summary>
    bool IsInstalled(string packageId);
}
