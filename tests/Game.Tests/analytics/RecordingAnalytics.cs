/*
 * Takes the place of the analytics service: events and user properties go to the shared list under
 * two different targets, while the collection switch and the instance id are held as state.
 */
using Platform.Analytics;

namespace Game.Tests.Analytics;

/// <summary>An analytics service that appends what it is sent to a shared list of calls.</summary>
public sealed class RecordingAnalytics(List<RecordedCall> calls) : IAnalyticsService
{
    public const string EventTarget = "analytics";
    public const string PropertyTarget = "property";

    /// <summary>
    /// Stays null until the switch is first set, which tells "never set" from false.
    /// </summary>
    public bool? CollectionEnabled { get; private set; }

    public string AppInstanceId { get; set; } = "instance-1";

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        calls.Add(RecordedCall.Of(EventTarget, name, parameters));

    public void SetUserProperty(string name, string? value) =>
        calls.Add(RecordedCall.Of(PropertyTarget, name, [new("value", value)]));

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public Task<string> GetAppInstanceIdAsync() => Task.FromResult(AppInstanceId);
}
