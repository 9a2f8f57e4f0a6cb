using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Writes the mixed stream to a 32-bit float stereo WAV file, sample for sample as it was mixed.
/// Blocks may arrive from the audio thread; the sizes in the header are filled in on dispose. A place-holding
/// "JUNK" chunk after "WAVE" becomes the "ds64" chunk of an RF64 file when the data outgrows 32-bit sizes (4 GiB).
/// A write that fails (a full disk) is logged once and ends the capture: the file keeps the blocks written whole
/// before it, and dispose gives it the header of exactly those.
/// </summary>
public sealed class WavWriter : IAudioSink, IDisposable
{
    private const int Ds64Bytes = 28;
    private const int HeaderBytes = 58 + 8 + Ds64Bytes;
    private const int BytesPerFrame = AudioSettings.OutputChannels * sizeof(float);

    private readonly Stream stream;
    private readonly string name;
    private readonly Lock gate = new();
    private bool closed;

    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    /// <remarks>Unbuffered, so a failed write is known at once and the file ends where the last whole block did.</remarks>
    public WavWriter(string path)
        : this(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), path)
    {
    }

    /// <summary>Writes to <paramref name="stream"/>, which must be seekable; <paramref name="name"/> names it in the log.</summary>
    internal WavWriter(Stream stream, string name)
    {
        if (!BitConverter.IsLittleEndian)
            throw new PlatformNotSupportedException("WAV samples are written in the machine's byte order, which must be little-endian.");
        this.stream = stream;
        this.name = name;
        try
        {
            stream.Write(Header(0));
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public long FramesWritten { get; private set; }

    /// <summary>True once a write has failed: the file holds the sound up to that write and no more.</summary>
    public bool Failed { get; private set; }

    public void Write(ReadOnlySpan<float> interleaved)
    {
        Exception? failure = null;
        lock (gate)
        {
            if (closed || Failed)
                return;
            try
            {
                stream.Write(MemoryMarshal.AsBytes(interleaved));
                FramesWritten += interleaved.Length / AudioSettings.OutputChannels;
            }
            // A full disk is an IOException; a file past the size limit (EFBIG) comes as an ArgumentOutOfRangeException.
            catch (Exception e) when (e is IOException or ArgumentOutOfRangeException)
            {
                Failed = true;
                failure = e;
            }
        }
        // Logged outside the lock: log listeners may write files of their own.
        if (failure is not null)
            Log.Error($"Audio file '{TextExcerpt.Of(name)}' could not be written ({TextExcerpt.Of(failure.Message, TextExcerpt.ErrorLength)}); " +
                $"it ends after {FramesWritten / (double)AudioSettings.SampleRate:0.00} s");
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed)
                return;
            closed = true;
            try
            {
                // A failed write may have left part of a block behind; the file ends where the last whole one did.
                if (Failed)
                    stream.SetLength(HeaderBytes + FramesWritten * BytesPerFrame);
                stream.Position = 0;
                stream.Write(Header(FramesWritten));
            }
            catch (Exception e) when (e is IOException or NotSupportedException)
            {
                // Nothing more (or a pipe, which cannot go back to its start) can be written: the header keeps the sizes it had.
            }
            finally
            {
                stream.Dispose();
            }
        }
    }

    /// <summary>The header of a file holding <paramref name="frames"/> frames: RIFF while every size fits 32 bits, RF64 past that.</summary>
    internal static byte[] Header(long frames)
    {
        var dataBytes = frames * BytesPerFrame;
        var riffBytes = HeaderBytes - 8 + dataBytes;
        var large = riffBytes > uint.MaxValue;
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        (large ? "RF64"u8 : "RIFF"u8).CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], large ? uint.MaxValue : (uint)riffBytes);
        "WAVE"u8.CopyTo(span[8..]);
        (large ? "ds64"u8 : "JUNK"u8).CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], Ds64Bytes);
        if (large)
        {
            BinaryPrimitives.WriteInt64LittleEndian(span[20..], riffBytes);
            BinaryPrimitives.WriteInt64LittleEndian(span[28..], dataBytes);
            BinaryPrimitives.WriteInt64LittleEndian(span[36..], frames);
        }
        WriteFormat(span[(20 + Ds64Bytes)..], large ? uint.MaxValue : (uint)frames, large ? uint.MaxValue : (uint)dataBytes);
        return header;
    }

    private static void WriteFormat(Span<byte> span, uint frames, uint dataBytes)
    {
        "fmt "u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], 18);
        BinaryPrimitives.WriteUInt16LittleEndian(span[8..], 3); // IEEE float
        BinaryPrimitives.WriteUInt16LittleEndian(span[10..], AudioSettings.OutputChannels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], AudioSettings.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], AudioSettings.SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 32);
        BinaryPrimitives.WriteUInt16LittleEndian(span[24..], 0);
        // Formats other than integer PCM carry a fact chunk with the frame count.
        "fact"u8.CopyTo(span[26..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[30..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(span[34..], frames);
        "data"u8.CopyTo(span[38..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[42..], dataBytes);
    }
}
