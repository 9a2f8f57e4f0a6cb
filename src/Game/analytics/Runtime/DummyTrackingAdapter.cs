/*
 * Formats each event as one coloured log message. The three LogEvent overloads turn their
 * arguments into a sequence of key and value pairs and pass it to Write, which builds and logs the
 * text.
 */
using System.Globalization;
using System.Text;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>A development target that only writes events to the log. The hub never registers it.</summary>
public sealed class DummyTrackingAdapter : TrackingAdapter
{
    public override void Init(GdkTrackingSettings? settings)
    {
        base.Init(settings);
        QuorelLogger.Log("<color=#00FFAA>DummyTrackingAdapter Init</color>");
    }

    public override void LogEvent(string name) => Write(name, []);

    public override void LogEvent(string name, Dictionary<string, object?> parameters) =>
        Write(name, parameters.Select(p => (p.Key, p.Value)));

    public override void LogEvent(string name, (string, object?)[] parameters) => Write(name, parameters);

    /// <summary>
    /// User properties leave no trace in the log.
    /// </summary>
    public override void SetUserProperty(string key, string? value)
    {
    }

    private static void Write(string name, IEnumerable<(string Key, object? Value)> parameters)
    {
        var line = new StringBuilder("DummyTrackingAdapter LogEvent: <color=#FF00FF>").Append(name).Append("</color>");
        // One line per parameter, in sequence order: ("level", 3) adds "level : 3" inside colour
        // tags. A null value leaves nothing after the colon.
        foreach (var (key, value) in parameters)
            line.Append("\n<color=#00FF00>").Append(key).Append(" : ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append("</color>");
        QuorelLogger.Log(line.ToString());
    }
}
