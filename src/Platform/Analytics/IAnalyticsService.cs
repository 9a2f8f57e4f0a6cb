namespace Platform.Analytics;

/// <summary>The mobile backend's analytics target: product events, user properties and the app-instance id.</summary>
public interface IAnalyticsService
{
    /// <summary>Records an event. Parameter values keep their kind: numbers, text, booleans, or null.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);

    /// <summary>Sets a user property; a later value for the same name replaces it.</summary>
    void SetUserProperty(string name, string? value);

    /// <summary>While collection is off, events and user properties are not recorded. It starts on.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>The id of this installation, the same on every run; completes once the store has read it.</summary>
    Task<string> GetAppInstanceIdAsync();
}
