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
/// A write that fails (a full disk) is logged once and ends the trace, cut back to its last whole line.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private static readonly byte[] NewLine = "\n"u8.ToArray();
    private readonly Stream stream;
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Lock gate = new();
    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly string name;
    private long wholeBytes;
    private bool disposed;

    public TraceWriter(Stream stream, string name = "trace")
    {
        this.stream = stream;
        this.name = name;
    }

    /// <summary>True once a write has failed: the trace holds the lines before it and no more.</summary>
    public bool Failed { get; private set; }

    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static TraceWriter Create(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        return new TraceWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), path);
    }

    /// <summary>Writes one line of <paramref name="kind"/>; field values are written as JSON strings, numbers, booleans, null or arrays of strings.</summary>
    public void Write(string kind, params (string Name, object? Value)[] fields)
    {
        Exception? failure = null;
        lock (gate)
        {
            if (disposed || Failed)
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
            try
            {
                stream.Write(buffer.WrittenSpan);
                stream.Flush();
                wholeBytes += buffer.WrittenCount;
            }
            // A full disk is an IOException; a file past the size limit (EFBIG) comes as an ArgumentOutOfRangeException.
            catch (Exception e) when (e is IOException or ArgumentOutOfRangeException)
            {
                Failed = true;
                failure = e;
                CutToLastWholeLine();
            }
        }
        // Logged outside the lock, and after Failed is set: this log line comes back here and is dropped.
        if (failure is not null)
            Log.Error($"Trace '{TextExcerpt.Of(name)}' could not be written ({TextExcerpt.Of(failure.Message, TextExcerpt.ErrorLength)}); it ends here");
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            try
            {
                stream.Flush();
            }
            catch (IOException)
            {
                CutToLastWholeLine();
            }
            finally
            {
                stream.Dispose();
            }
        }
    }

    /// <summary>A failed write may have put part of its line on disk; the trace ends with the last whole one.</summary>
    private void CutToLastWholeLine()
    {
        try
        {
            if (stream.CanSeek && stream.Length > wholeBytes)
                stream.SetLength(wholeBytes);
        }
        catch (IOException)
        {
            // The device refuses even that: what is there stays.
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
