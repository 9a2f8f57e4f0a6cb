using System.Buffers;
using System.Diagnostics;
using System.Text.Json;
using Engine.Core;

namespace Desktop.Trace;

/// <summary>
/// Writes the trace: one JSON object a line, each stamped with the frame, the scaled and unscaled time and the wall
/// clock (seconds since the process started, so start-up can be measured from the trace).
/// Every kind of line goes through <see cref="Write"/>. Safe to call from any thread. Each line reaches the file in one
/// write as it happens, so a run stopped at any moment leaves every line before the stop whole and none torn.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private static readonly byte[] NewLine = "\n"u8.ToArray();
    private readonly Stream stream;
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Lock gate = new();
    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private bool disposed;

    public TraceWriter(Stream stream) => this.stream = stream;

    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static TraceWriter Create(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        return new TraceWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
    }

    /// <summary>Writes one line of <paramref name="kind"/>; field values are written as JSON strings, numbers, booleans, null or arrays of strings.</summary>
    public void Write(string kind, params (string Name, object? Value)[] fields)
    {
        lock (gate)
        {
            if (disposed)
                return;
            buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteNumber("frame", Time.FrameCount);
                json.WriteNumber("scaled", Time.ScaledTime);
                json.WriteNumber("unscaled", Time.UnscaledTime);
                json.WriteNumber("wall", Math.Round((DateTime.UtcNow - ProcessStart).TotalSeconds, 4));
                json.WriteString("kind", kind);
                foreach (var (name, value) in fields)
                    WriteField(json, name, value);
                json.WriteEndObject();
            }
            buffer.Write(NewLine);
            stream.Write(buffer.WrittenSpan);
            stream.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            stream.Flush();
            stream.Dispose();
        }
    }

    private static void WriteField(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(name);
                break;
            case bool flag:
                json.WriteBoolean(name, flag);
                break;
            case int number:
                json.WriteNumber(name, number);
                break;
            case long number:
                json.WriteNumber(name, number);
                break;
            case float number when float.IsFinite(number):
                json.WriteNumber(name, number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumber(name, number);
                break;
            case IEnumerable<string?> items:
                json.WriteStartArray(name);
                foreach (var item in items)
                    json.WriteStringValue(item);
                json.WriteEndArray();
                break;
            default:
                json.WriteString(name, value.ToString());
                break;
        }
    }
}
