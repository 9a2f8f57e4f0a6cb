namespace Game.Tests.Analytics;

/// <summary>One call a fake target received: which target and operation, the name, and the parameters in order.</summary>
public sealed record RecordedCall(string Target, string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters)
{
    public static RecordedCall Of(string target, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null) =>
        new(target, name, parameters?.ToList() ?? []);

    /// <summary>The parameters as "key=value" texts, for readable comparisons.</summary>
    public string[] Texts => Parameters.Select(p => p.Key + "=" + Text(p.Value)).ToArray();

    private static string Text(object? value) => value switch
    {
        null => "(null)",
        string s => s,
        double d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "d",
        long l => l.ToString(System.Globalization.CultureInfo.InvariantCulture) + "L",
        _ => System.Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) + ":" + value.GetType().Name,
    };
}
