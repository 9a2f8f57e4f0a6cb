namespace Platform.Backend;

/// <summary>Checks that the backend's dependencies are present, fixing what it can.</summary>
public interface IBackendReadiness
{
    /// <summary>Completes with the status; the continuation may run off the main thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
