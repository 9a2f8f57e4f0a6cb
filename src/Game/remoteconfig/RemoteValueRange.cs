using System.Globalization;
using System.Reflection;
using Engine.Core;

namespace Quorel.FirebaseService;

/// <summary>
/// The sane range of one remote duration or count: a value outside it (or not a finite number) is replaced by the
/// default record's value, with one warning. <see cref="OffAllowed"/> lets 0 through where 0 switches the thing off.
/// For a list field every element must be in range, or the whole default list serves.
/// </summary>
internal sealed record RemoteValueRange(Type Record, string Field, double Min, double Max, bool OffAllowed = false)
{
    public static RemoteValueRange Of<T>(string field, double min, double max, bool offAllowed = false) =>
        new(typeof(T), field, min, max, offAllowed);

    /// <summary>Puts the default's value in place of an out-of-range one in <paramref name="record"/>.</summary>
    public void Apply(object record, object defaults)
    {
        var field = Record.GetField(Field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{Record.Name} has no field {Field}");
        var value = field.GetValue(record);
        if (value is null || Numbers(value).All(InRange))
            return;
        var fallback = field.GetValue(defaults);
        field.SetValue(record, fallback is Array array ? array.Clone() : fallback);
        Log.Warning($"Remote config {Record.Name}.{Field} = {Describe(value)} is outside {Min.ToString(CultureInfo.InvariantCulture)}..{Max.ToString(CultureInfo.InvariantCulture)}; the default {Describe(fallback)} serves");
    }

    private bool InRange(double number) =>
        double.IsFinite(number) && ((number >= Min && number <= Max) || (OffAllowed && number == 0));

    private static IEnumerable<double> Numbers(object value) => value switch
    {
        float number => [number],
        double number => [number],
        int number => [number],
        float[] numbers => numbers.Select(n => (double)n),
        int[] numbers => numbers.Select(n => (double)n),
        _ => throw new InvalidOperationException($"{value.GetType().Name} is not a number or a list of numbers"),
    };

    private static string Describe(object? value) => value switch
    {
        null => "null",
        float number => number.ToString(CultureInfo.InvariantCulture),
        float[] numbers => "[" + string.Join(", ", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture))) + "]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
