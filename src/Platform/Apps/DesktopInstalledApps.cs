namespace Platform.Apps;

/// <summary>The desktop has no package manager: the apps counted as installed are a configured list of package ids.</summary>
public sealed class DesktopInstalledApps(IEnumerable<string> packageIds) : IInstalledApps
{
    private readonly HashSet<string> installed = new(packageIds.Where(id => !string.IsNullOrWhiteSpace(id)), StringComparer.Ordinal);

    public bool IsInstalled(string packageId) => !string.IsNullOrEmpty(packageId) && installed.Contains(packageId);
}
