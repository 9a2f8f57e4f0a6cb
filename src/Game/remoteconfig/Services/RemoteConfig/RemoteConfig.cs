using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Graphics;
using Engine.Json;
using Platform.Backend;
using Quorel.Services;
using QuorelSDK.Runtime.Core;
using QuorelSDK.Runtime.QuorelDebug;
using QuorelSDK.Runtime.Singleton;

namespace QuorelSDK.Runtime.RemoteConfig;

/// <summary>
/// The services layer's own remote-config component: once the backend is ready it fetches, activates what it
/// fetched, registers its default records and then serves typed reads. It runs on its own when placed in a scene.
/// </summary>
public sealed class RemoteConfig : SingletonMonoBehaviour<RemoteConfig>
{
    /// <summary>A key whose value is written to the log once the defaults are registered, to check the setup.</summary>
    public const string TestKey = "gdk_string_test";

    public RemoteConfigData remoteConfigData = new();
    public RemoteConfigData defaultRemoteConfigData = new();

    private volatile bool isLoaded;

    /// <summary>Raised just before the defaults are registered; the last moment <see cref="AddData"/> counts.</summary>
    public event Action? OnSetDefaultValues;

    /// <summary>Set once the defaults have been handed to the service.</summary>
    public bool IsLoaded => isLoaded;

    /// <summary>Adds an entry to the defaults under its own key; too late once the defaults are registered.</summary>
    public void AddData(string key, object value)
    {
        if (isLoaded)
        {
            QuorelLogger.LogWarning("Remote data already loaded.");
            return;
        }
        remoteConfigData.additionalData[key] = value;
        defaultRemoteConfigData.additionalData[key] = value;
    }

    public void Init()
    {
        var service = Service;
        service.FetchAsync(TimeSpan.Zero).ContinueWith(
            fetch => OnFetchCompleted(service, fetch),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    public string GetString(string key) => Read(key, value => value, string.Empty);

    public long GetLong(string key) => Read(key, value => long.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture), 0L);

    public double GetDouble(string key) => Read(key, value => double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture), 0d);

    public bool GetBoolean(string key) => Read(key, bool.Parse, false);

    /// <summary>The value parsed as a record of type <typeparamref name="T"/>; null when it is missing or does not parse.</summary>
    public T? Get<[DynamicallyAccessedMembers(JsonUtility.RecordMembers)] T>(string key) where T : class => Read<T?>(key, JsonUtility.FromJson<T>, null);

    protected override void Start() => FirebaseInstance.TryCall(Init);

    private static IRemoteConfigService Service =>
        PlatformServices.RemoteConfig ?? throw new InvalidOperationException("no remote-config service is set");

    private T Read<T>(string key, Func<string, T> parse, T fallback)
    {
        try
        {
            return parse(Service.GetValue(key).StringValue);
        }
        catch (Exception e)
        {
            QuorelLogger.LogError("Failed to load remote data: " + e.Message);
            return fallback;
        }
    }

    private void OnFetchCompleted(IRemoteConfigService service, Task fetch)
    {
        // Three separate checks: a faulted or canceled task is also completed, so it logs two lines.
        if (fetch.IsCanceled)
            QuorelLogger.LogWarning("Task was canceled.");
        if (fetch.IsFaulted)
            QuorelLogger.LogWarning("Task was-faulted: " + fetch.Exception?.GetBaseException().Message);
        if (fetch.IsCompleted)
            QuorelLogger.LogColor(Color.Green, "Task was successfully.");
        ReportFetch(service);
        OnSetDefaultValues?.Invoke();
        service.SetDefaultsAsync(ServiceValues(defaultRemoteConfigData.GetDefaultDictionary())).ContinueWith(
            _ => QuorelLogger.LogColor(Color.Green, GetString(TestKey)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        isLoaded = true;
    }

    private static void ReportFetch(IRemoteConfigService service)
    {
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = service.ActivateAsync();
                QuorelLogger.LogColor(Color.Green, string.Format(CultureInfo.InvariantCulture, "Remote data loaded at {0}", info.FetchTime));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                QuorelLogger.LogWarning(string.Format(CultureInfo.InvariantCulture, "Fetch throttled until {0}", info.ThrottledEndTime));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                QuorelLogger.LogWarning("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                QuorelLogger.LogWarning("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>Records go to the service as their JSON object, the form every reader of a key expects.</summary>
    private static Dictionary<string, object> ServiceValues(Dictionary<string, object> defaults)
    {
        var values = new Dictionary<string, object>(defaults.Count, StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
            values[key] = value is BaseRemoteConfigDataType record ? JsonUtility.ToJson(record) : value;
        return values;
    }
}
