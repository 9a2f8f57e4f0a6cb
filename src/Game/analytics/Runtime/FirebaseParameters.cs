using System.Globalization;

namespace QuorelSDK.Runtime.Analytics;

/// <summary>Turns event parameter values into the kinds the analytics service keeps: text, real numbers, integers.</summary>
public static class FirebaseParameters
{
    public const string MissingValue = "none";

    /// <summary>
    /// A missing value becomes "none"; text stays text; floats, doubles and decimals become doubles; 32- and 64-bit
    /// integers become 64-bit integers; anything else (booleans, enum values) becomes its text form.
    /// </summary>
    public static object ToValue(object? value) => value switch
    {
        null => MissingValue,
        string text => text,
        float f => (double)f,
        double d => d,
        decimal m => (double)m,
        int i => (long)i,
        long l => l,
        _ => System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? MissingValue,
    };

    /// <summary>The parameters with converted values, in their order.</summary>
    public static Dictionary<string, object?> ToParameters(IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var converted = new Dictionary<string, object?>();
        foreach (var (key, value) in parameters)
            converted[key] = ToValue(value);
        return converted;
    }

    /// <summary>The parameters with converted values, in their order.</summary>
    public static Dictionary<string, object?> ToParameters(IEnumerable<(string Key, object? Value)> parameters)
    {
        var converted = new Dictionary<string, object?>();
        foreach (var (key, value) in parameters)
            converted[key] = ToValue(value);
        return converted;
    }
}
