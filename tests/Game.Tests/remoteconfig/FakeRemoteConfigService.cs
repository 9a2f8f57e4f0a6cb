/*
 * Plays the remote config backend from memory. GetValue looks in Values first, then in the
 * defaults from SetDefaultsAsync, and names the source it used. Fetches and activations are only
 * recorded, so neither changes what GetValue returns.
 */
using Platform.Backend;

namespace Game.Tests.RemoteConfig;

/// <summary>Serves the values a test gives it; remembers what it was asked and the defaults it was given.</summary>
internal sealed class FakeRemoteConfigService : IRemoteConfigService
{
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, object>? Defaults { get; private set; }

    public List<TimeSpan> Fetches { get; } = [];

    public int Activations { get; private set; }

    /// <summary>
    /// FetchAsync returns this very task, so a faulted one makes the fetch fail.
    /// </summary>
    public Task FetchResult { get; set; } = Task.CompletedTask;

    /// <summary>
    /// Independent of FetchResult: a test of a failed fetch sets both.
    /// </summary>
    public ConfigInfo Info { get; set; } = new(LastFetchStatus.Success, FetchFailureReason.None, null, new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches.Add(cacheExpiration);
        return FetchResult;
    }

    public Task<bool> ActivateAsync()
    {
        Activations++;
        return Task.FromResult(true);
    }

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        // Copied, so later changes to the caller's dictionary do not show here.
        Defaults = new Dictionary<string, object>(defaults, StringComparer.Ordinal);
        return Task.CompletedTask;
    }

    public ConfigValue GetValue(string key)
    {
        if (Values.TryGetValue(key, out var value))
            return new ConfigValue(value, ValueSource.RemoteValue);
        if (Defaults is not null && Defaults.TryGetValue(key, out var fallback))
            return new ConfigValue((string)fallback, ValueSource.DefaultValue);
        return new ConfigValue(string.Empty, ValueSource.StaticValue);
    }
}
