/*
 * Values pass through three stages: a fetch parses the document into a held set, activation saves
 * that set and makes it the serving one, and lookups try the active set, then the defaults, then
 * an empty value. A fetch alone therefore changes nothing a lookup returns. One lock orders
 * fetches, activations and status changes, while lookups and status reads take no lock and see
 * whole dictionaries or records swapped in by reference.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Platform.Backend;

/// <summary>
/// Remote config for the desktop: the document comes from the configured file or http(s) address, activated
/// values are kept in the data folder. Values are only ever handed out as text.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfigService, IDisposable
{
    private readonly string? source;
    private readonly ConfigSourceReader reader;
    private readonly ActiveConfigStore store;
    private readonly Lock gate = new();
    /// <summary>
    /// Volatile because lookups read it outside the gate; a published dictionary is replaced, not
    /// edited.
    /// </summary>
    private volatile IReadOnlyDictionary<string, string> active;
    private volatile IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private volatile ConfigInfo info = ConfigInfo.Initial;
    /// <summary>
    /// Parsed but not yet activated; touched only under the gate, like the running task below.
    /// </summary>
    private IReadOnlyDictionary<string, string>? fetched;
    private Task? inFlight;

    /// <param name="dataFolder">Where activated values are kept; the app's <see cref="DataFolder"/> when null.</param>
    public RemoteConfigService(BackendSettings settings, string? dataFolder = null)
    {
        source = string.IsNullOrWhiteSpace(settings.ConfigSource) ? null : settings.ConfigSource.Trim();
        reader = new ConfigSourceReader(settings.FetchTimeout);
        store = new ActiveConfigStore(dataFolder ?? DataFolder.Path);
        active = store.Load();
    }

    public ConfigInfo Info => info;

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cacheExpiration, TimeSpan.Zero);
        lock (gate)
        {
            // Callers that arrive during a fetch share its task, whatever cache age they ask for.
            if (inFlight is not null)
                return inFlight;
            var now = Clock.UtcNow;
            // The time is that of the last success and survives later failures. With an expiration
            // of 1 hour, a success 10 minutes ago completes at once; zero asks for a new fetch.
            if (info.FetchTime is { } last && now - last < cacheExpiration)
                return Task.CompletedTask;
            if (info.LastFetchFailureReason == FetchFailureReason.Throttled && now < info.ThrottledEndTime)
                return Task.FromException(new RemoteConfigFetchException(
                    FetchFailureReason.Throttled, $"fetches are throttled until {info.ThrottledEndTime:O}", info.ThrottledEndTime));
            if (source is null)
            {
                var none = new RemoteConfigFetchException(FetchFailureReason.Error, "no remote config source is configured");
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = none.Reason, ThrottledEndTime = null };
                return Task.FromException(none);
            }
            info = info with { LastFetchStatus = LastFetchStatus.Pending };
            // Started on the pool while the gate is held: the worker needs the gate to clear this
            // field, so it cannot do so before the assignment. Run inline, a quick fetch could
            // clear it first and leave a finished task here that blocks later fetches.
            inFlight = Task.Run(() => FetchFromSourceAsync(source));
            return inFlight;
        }
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null)
                return Task.FromResult(false);
            // Saved before it becomes active, so what this run uses is what the next run starts from; one that
            // cannot be kept still serves this run.
            try
            {
                store.Save(fetched);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Remote config is active for this run but could not be kept for the next: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}");
            }
            active = fetched;
            // Cleared so that a second activation without a new fetch returns false.
            fetched = null;
            return Task.FromResult(true);
        }
    }

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        // Text stays as it is and other values become JSON, so true is stored as "true". A type
        // not listed in DefaultValueJson throws here, leaving the previous defaults in place.
        foreach (var (key, value) in defaults)
            texts[key] = value as string ?? JsonSerializer.Serialize(value, value.GetType(), DefaultValueJson.Default);
        this.defaults = texts;
        return Task.CompletedTask;
    }

    public ConfigValue GetValue(string key)
    {
        // An active value wins even when it is an empty string.
        if (active.TryGetValue(key, out var remote))
            return new ConfigValue(remote, ValueSource.RemoteValue);
        if (defaults.TryGetValue(key, out var fallback))
            return new ConfigValue(fallback, ValueSource.DefaultValue);
        return new ConfigValue(string.Empty, ValueSource.StaticValue);
    }

    public void Dispose() => reader.Dispose();

    private async Task FetchFromSourceAsync(string from)
    {
        try
        {
            // Reading and parsing happen outside the gate, so a slow source does not hold up
            // activation.
            var values = ConfigDocument.Parse(await reader.ReadAsync(from).ConfigureAwait(false));
            lock (gate)
            {
                fetched = values;
                info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.None, null, Clock.UtcNow);
                inFlight = null;
            }
        }
        catch (Exception e)
        {
            // Anything the read throws ends the fetch, so the status never stays pending.
            var failure = e as RemoteConfigFetchException ?? new RemoteConfigFetchException(FetchFailureReason.Error, e.Message, inner: e);
            lock (gate)
            {
                // The last success time and any values still awaiting activation are kept.
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = failure.Reason, ThrottledEndTime = failure.ThrottledEndTime };
                inFlight = null;
            }
            Log.Warning($"Remote config fetch failed: {TextExcerpt.Of(failure.Message, TextExcerpt.ErrorLength)}");
            // Rethrowing the same exception keeps its stack trace; others leave wrapped, so
            // awaiting callers meet one exception type.
            if (failure == e)
                throw;
            throw failure;
        }
    }
}
