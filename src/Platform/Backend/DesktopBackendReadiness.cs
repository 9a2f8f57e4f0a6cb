namespace Platform.Backend;

/// <summary>On the desktop nothing needs fixing: the answer and its delay come from the settings.</summary>
public sealed class DesktopBackendReadiness(BackendSettings settings) : IBackendReadiness
{
    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (settings.ReadinessDelay != TimeSpan.Zero)
            await Task.Delay(settings.ReadinessDelay).ConfigureAwait(false);
        return settings.ReadinessStatus;
    }
}
