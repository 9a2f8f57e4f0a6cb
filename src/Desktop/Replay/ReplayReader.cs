using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Desktop.Replay;

/// <summary>
/// Reads a replay: JSON lines such as <c>{"t": 1.25, "type": "down", "x": 640, "y": 360}</c>.
/// Types are move, down and up (with x and y in window pixels) and key (with a key name such as "Escape").
/// Blank lines are skipped; other fields are ignored; events are ordered by time, ties keeping file order.
/// </summary>
public static class ReplayReader
{
    /// <summary>The furthest a pointer position may lie from the window's origin, in pixels.</summary>
    public const double MaxCoordinate = 1_000_000;

    /// <summary>The largest replay file read, 16 MiB (some 250,000 events).</summary>
    public const int MaxFileBytes = 16 * BoundedFile.MiB;

    /// <summary>The latest time an event may have, in seconds (about 116 days).</summary>
    public const double MaxTime = 10_000_000;

    /// <exception cref="ReplayFormatException">The file is missing or a line is not a valid event.</exception>
    public static IReadOnlyList<ReplayEvent> ReadFile(string path)
    {
        string[] lines;
        try
        {
            lines = BoundedFile.ReadAllLines(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"replay '{TextExcerpt.Of(path, TextExcerpt.ErrorLength)}' cannot be read: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}");
        }
        return Parse(lines, path);
    }

    public static IReadOnlyList<ReplayEvent> Parse(IReadOnlyList<string> lines, string source)
    {
        var events = new List<ReplayEvent>();
        for (var i = 0; i < lines.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i]))
                continue;
            try
            {
                events.Add(ParseLine(lines[i]));
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
            {
                throw new ReplayFormatException($"replay '{source}' line {i + 1}: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}");
            }
        }
        return events.OrderBy(e => e.Time).ToArray();
    }

    private static ReplayEvent ParseLine(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("expected a JSON object");
        var time = Number(root, "t");
        if (time < 0)
            throw new FormatException($"time {time} is negative");
        if (time > MaxTime)
            throw new FormatException($"time {time} is beyond {MaxTime} s");
        var typeName = Text(root, "type");
        return typeName switch
        {
            "move" => new ReplayEvent(time, ReplayEventType.Move, Position(root)),
            "down" => new ReplayEvent(time, ReplayEventType.Down, Position(root)),
            "up" => new ReplayEvent(time, ReplayEventType.Up, Position(root)),
            "key" => new ReplayEvent(time, ReplayEventType.Key, Key: KeyNamed(Text(root, "key"))),
            _ => throw new FormatException($"unknown type '{TextExcerpt.Of(typeName)}' (expected move, down, up or key)"),
        };
    }

    private static Vector2 Position(JsonElement root) => new((float)Coordinate(root, "x"), (float)Coordinate(root, "y"));

    private static double Coordinate(JsonElement root, string name)
    {
        var value = Number(root, name);
        if (Math.Abs(value) > MaxCoordinate)
            throw new FormatException($"\"{name}\" {value} is beyond ±{MaxCoordinate} pixels");
        return value;
    }

    /// <summary>A finite JSON number; one too large for a double is no number.</summary>
    private static double Number(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number
            || !value.TryGetDouble(out var number) || !double.IsFinite(number))
            throw new FormatException($"\"{name}\" must be a finite number");
        return number;
    }

    private static string Text(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
            throw new FormatException($"\"{name}\" must be a string");
        return value.GetString()!;
    }

    private static Key KeyNamed(string name)
    {
        // Names only: Enum.TryParse would also take "7" as a key number.
        var key = Enum.GetValues<Key>().FirstOrDefault(k => k != Key.None && string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase));
        return key != Key.None ? key : throw new FormatException($"unknown key '{TextExcerpt.Of(name)}'");
    }
}
