using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>
/// Writes the mixed stream to a 32-bit float stereo WAV file, sample for sample as it was mixed.
/// Blocks may arrive from the audio thread; the sizes in the header are filled in on dispose.
/// </summary>
public sealed class WavWriter : IAudioSink, IDisposable
{
    private const int HeaderBytes = 58;
    private const int BytesPerFrame = AudioSettings.OutputChannels * sizeof(float);

    private readonly FileStream stream;
    private readonly Lock gate = new();
    private bool closed;

    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public WavWriter(string path)
    {
        if (!BitConverter.IsLittleEndian)
            throw new PlatformNotSupportedException("WAV samples are written in the machine's byte order, which must be little-endian.");
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        stream.Write(Header(0));
    }

    public long FramesWritten { get; private set; }

    public void Write(ReadOnlySpan<float> interleaved)
    {
        lock (gate)
        {
            if (closed)
                return;
            stream.Write(MemoryMarshal.AsBytes(interleaved));
            FramesWritten += interleaved.Length / AudioSettings.OutputChannels;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed)
                return;
            closed = true;
            stream.Position = 0;
            stream.Write(Header(FramesWritten));
            stream.Dispose();
        }
    }

    private static byte[] Header(long frames)
    {
        var dataBytes = (uint)(frames * BytesPerFrame);
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 18);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 3); // IEEE float
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], AudioSettings.OutputChannels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], AudioSettings.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], AudioSettings.SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 32);
        BinaryPrimitives.WriteUInt16LittleEndian(span[36..], 0);
        // Formats other than integer PCM carry a fact chunk with the frame count.
        "fact"u8.CopyTo(span[38..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[42..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(span[46..], (uint)frames);
        "data"u8.CopyTo(span[50..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[54..], dataBytes);
        return header;
    }
}
