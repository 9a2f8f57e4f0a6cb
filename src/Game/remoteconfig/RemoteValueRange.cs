using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Engine.Core;
using Engine.Json;

namespace Quorel.FirebaseService;

/// <summary>
/// The sane range of one remote duration or count: a value outside it (or not a finite number) is replaced by the
/// default record's value, with one warning. <see cref="OffAllowed"/> lets 0 through where 0 switches the thing off.
/// For a list field every element must be in range, or the whole default list serves. An index into a list field
/// (<see cref="IndexInto"/>) ranges over the elements of the default's list: the choices the program ships.
/// </summary>
internal sealed record RemoteValueRange([DynamicallyAccessedMembers(JsonUtility.RecordMembers)][property: DynamicallyAccessedMembers(JsonUtility.RecordMembers)] Type Record, string Field, double Min, double Max, bool OffAllowed = false, string? IndexInto = null)
{
    public static RemoteValueRange Of<[DynamicallyAccessedMembers(JsonUtility.RecordMembers)] T>(string field, double min, double max, bool offAllowed = false) =>
        new(typeof(T), field, min, max, offAllowed);

    /// <summary>An index that must pick an element of the default record's list <paramref name="list"/>.</summary>
    public static RemoteValueRange IndexOf<[DynamicallyAccessedMembers(JsonUtility.RecordMembers)] T>(string field, string list) => new(typeof(T), field, 0, 0, IndexInto: list);

    /// <summary>Puts the default's value in place of an out-of-range one in <paramref name="record"/>.</summary>
    public void Apply(object record, object defaults)
    {
        var field = Record.GetField(Field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{Record.Name} has no field {Field}");
        var value = field.GetValue(record);
        var max = IndexInto is null ? Max : ((Record.GetField(IndexInto)?.GetValue(defaults) as Array)?.Length ?? 0) - 1;
        if (value is null || Numbers(value).All(n => InRange(n, max)))
            return;
        var fallback = field.GetValue(defaults);
        field.SetValue(record, fallback is Array array ? array.Clone() : fallback);
        Log.Warning($"Remote config {Record.Name}.{Field} = {TextExcerpt.Of(Describe(value))} is outside {Min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; the default {TextExcerpt.Of(Describe(fallback))} serves");
    }

    private bool InRange(double number, double max) =>
        double.IsFinite(number) && ((number >= Min && number <= max) || (OffAllowed && number == 0));

    private static IEnumerable<double> Numbers(object value) => value switch
    {
        float number => [number],
        double number => [number],
        int number => [number],
        float[] numbers => numbers.Select(n => (double)n),
        int[] numbers => numbers.Select(n => (double)n),
        _ => throw new InvalidOperationException($"{value.GetType().Name} is not a number or a list of numbers"),
    };

    /// <summary>A value as a warning shows it.</summary>
    internal static string Describe(object? value) => value switch
    {
        null => "null",
        float number => number.ToString(CultureInfo.InvariantCulture),
        float[] numbers => "[" + string.Join(", ", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture))) + "]",
        bool flag => flag ? "true" : "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
