namespace Platform.Backend;

/// <summary>
/// The remote-configuration service the game talks to. Tasks may complete off the main thread;
/// a failed fetch faults its task and the reason is then in <see cref="Info"/>.
/// </summary>
public interface IRemoteConfigService
{
    ConfigInfo Info { get; }

    /// <summary>Fetches the document unless a successful fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones; true when there was something to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>Replaces the defaults that serve for keys with no active value.</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>The active value, else the default, else the empty static value.</summary>
    ConfigValue GetValue(string key);
}
