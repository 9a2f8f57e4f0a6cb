using Platform.Backend;

namespace Game.Tests.Core;

/// <summary>
/// A backend whose readiness answers when the test says so and whose remote values are the test's own texts.
/// Every other task is already complete, so the remote-config flow runs as far as the frame loop lets it.
/// </summary>
public sealed class GameConfigTestBackend : IRemoteConfigService, IBackendReadiness
{
    private readonly TaskCompletionSource<DependencyStatus> ready = new();

    public Dictionary<string, string> Values { get; } = [];

    public ConfigInfo Info => ConfigInfo.Initial;

    public void BecomeReady() => ready.SetResult(DependencyStatus.Available);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => ready.Task;

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;

    public Task<bool> ActivateAsync() => Task.FromResult(true);

    public Task SetDefaultsAsync(IDictionary<string, object> defaults) => Task.CompletedTask;

    public ConfigValue GetValue(string key) =>
        Values.TryGetValue(key, out var value) ? new ConfigValue(value, ValueSource.RemoteValue) : new ConfigValue("", ValueSource.StaticValue);
}
