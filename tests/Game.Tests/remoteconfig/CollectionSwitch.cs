/*
 * Records the collection switch for tests, while events and user properties are dropped.
 */
using Platform.Analytics;

namespace Game.Tests.RemoteConfig;

/// <summary>An analytics target that only remembers whether collection was switched on.</summary>
internal sealed class CollectionSwitch : IAnalyticsService
{
    /// <summary>
    /// Null until the switch is first set, which keeps "never called" apart from "switched off".
    /// </summary>
    public bool? Enabled { get; private set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
    }

    public void SetUserProperty(string name, string? value)
    {
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => Enabled = enabled;

    public Task<string> GetAppInstanceIdAsync() => Task.FromResult(string.Empty);
}
