using System.Globalization;
using Engine.Core;
using Engine.Graphics;

namespace QuorelSDK.Runtime.QuorelDebug;

/// <summary>
/// The services layer's developer log. Information and warning lines carry <see cref="Prefix"/>; error lines are
/// wrapped in a red colour tag. Colours passed in are not applied: consoles here show plain text.
/// </summary>
public static class QuorelLogger
{
    public const string Prefix = "QUOREL SDK: ";

    public static void Log(object? message) => Write(LogLevel.Log, message);

    public static void Log(LogLevel type, object? message) => Write(type, message);

    public static void Log(IEnumerable<object?>? objects) => Write(LogLevel.Log, Join(objects));

    public static void LogColor(Color color, string? message) => Write(LogLevel.Log, Prefix + message);

    public static void LogColor(string color, string? message) => Write(LogLevel.Log, Prefix + message);

    public static void LogColor(Color color, IEnumerable<object?>? objects) => Write(LogLevel.Log, Prefix + Join(objects));

    public static void LogColor(string color, IEnumerable<object?>? objects) => Write(LogLevel.Log, Prefix + Join(objects));

    public static void LogInfo(string? message) => LogColor(Color.White, message);

    public static void LogInfo(object? data) => LogColor(Color.White, Text(data));

    public static void LogDebug(string? message) => Write(LogLevel.Debug, Prefix + message);

    public static void LogWarning(string? message) => Write(LogLevel.Warning, Prefix + message);

    public static void LogWarning(IEnumerable<object?>? objects) => Write(LogLevel.Warning, Prefix + Join(objects));

    public static void LogError(string? message) => Write(LogLevel.Error, "<color=red>" + message + "</color>");

    public static void LogError(IEnumerable<object?>? objects) => LogError(Join(objects));

    public static string? GetColorString(Color color, string? message) => message;

    public static string? GetColorString(string color, string? message) => message;

    private static void Write(LogLevel level, object? message) => Engine.Core.Log.Write(level, message);

    /// <summary>The texts joined with one space; a missing element is empty text.</summary>
    private static string Join(IEnumerable<object?>? objects) =>
        objects is null ? string.Empty : string.Join(" ", objects.Select(Text));

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
