/*
 * Passes events and user properties to the shared store under the analytics target. Calls made
 * while collection is off are dropped, not held for later. The id request ignores that switch.
 */
namespace Platform.Analytics;

/// <summary>The analytics target on the desktop: everything it is sent lands in the shared analytics store.</summary>
public sealed class DesktopAnalyticsService : IAnalyticsService
{
    public const string AppInstanceIdName = "app_instance_id";

    private readonly AnalyticsStore store;
    private bool collectionEnabled = true;
    private Task<string>? appInstanceId;

    public DesktopAnalyticsService(AnalyticsStore store) => this.store = store;

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (collectionEnabled)
            store.AddEvent(AnalyticsTarget.Analytics, name, parameters);
    }

    public void SetUserProperty(string name, string? value)
    {
        if (collectionEnabled)
            store.SetUserProperty(AnalyticsTarget.Analytics, name, value);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <summary>
    /// The task itself is kept, so later calls return the same request, finished or not, instead of
    /// asking the store again.
    /// </summary>
    public Task<string> GetAppInstanceIdAsync() =>
        appInstanceId ??= store.GetInstallationIdAsync(AppInstanceIdName);
}
