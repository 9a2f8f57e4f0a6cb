/*
 * Turns analytics events into lines of text in a list that the creator passes in and shares with
 * other writers, so the order of events across them can be read from one place.
 */
using Platform.Analytics;

namespace Game.Tests.App;

/// <summary>An analytics service that writes each event to a shared trace as "service name key=value ...".</summary>
public sealed class GameplayTraceService(List<string> trace) : IAnalyticsService
{
    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        trace.Add(Line("service", name, parameters ?? new Dictionary<string, object?>()));

    public void SetUserProperty(string name, string? value)
    {
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
    }

    public Task<string> GetAppInstanceIdAsync() => Task.FromResult("instance");

    /// <summary>
    /// The second Prepend puts the source in front of the name: "service", "start" and level = 3
    /// give "service start level=3". A null value leaves "key=" with nothing after it.
    /// </summary>
    internal static string Line(string source, string name, IEnumerable<KeyValuePair<string, object?>> parameters) =>
        string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value).Prepend(name).Prepend(source));
}
