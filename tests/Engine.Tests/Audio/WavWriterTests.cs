/*
 * Checks the audio files WavWriter produces by reading their bytes back at fixed offsets. Small
 * captures go through a real file, while sizes past 4 GiB are checked on the bytes of
 * WavWriter.Header alone, so no such file is written. Failures come from a stream with limited
 * room and from a device that refuses writes.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>
/// The capture file's header: plain RIFF while the sizes fit 32 bits, RF64 with a ds64 chunk past 4 GiB; a disk that
/// fills up ends the capture with a valid file.
/// </summary>
public sealed class WavWriterTests : IDisposable
{
    /// <summary>
    /// Two channels of four bytes each.
    /// </summary>
    private const int BytesPerFrame = 8;
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets its own file name;
    /// Dispose deletes the file and does nothing if the test made none.
    /// </summary>
    private readonly string path = Path.Combine(Path.GetTempPath(), "wav-writer-" + Guid.NewGuid().ToString("N") + ".wav");

    public void Dispose() => File.Delete(path);

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    [Fact]
    public void A_small_capture_is_RIFF_whose_sizes_match_the_file_with_its_reserve_chunk_skipped()
    {
        using (var writer = new WavWriter(path))
            writer.Write(new float[2 * 480]);

        var wav = File.ReadAllBytes(path);
        Assert.Equal(("RIFF", "WAVE", "JUNK"), (Tag(wav, 0), Tag(wav, 8), Tag(wav, 12)));
        // The RIFF size leaves out the tag and the size field themselves, 8 bytes.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        var junk = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16));
        // The JUNK payload begins at byte 20; after it come 26 + 12 bytes of other chunks, then
        // the data chunk.
        var data = 20 + junk + 26 + 12;
        Assert.Equal("data", Tag(wav, data));
        Assert.Equal(480 * BytesPerFrame, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(data + 4)));
        Assert.Equal(wav.Length, data + 8 + 480 * BytesPerFrame);
    }

    [Theory]
    [InlineData(536_870_900L, "RIFF")]
    [InlineData(536_870_912L, "RF64")]
    [InlineData(3_000_000_000L, "RF64")]
    public void Past_4_GiB_the_header_is_RF64_with_the_64_bit_sizes_in_ds64(long frames, string kind)
    {
        var header = WavWriter.Header(frames);

        Assert.Equal(kind, Tag(header, 0));
        // 536,870,912 frames are exactly 2^32 bytes, the first data size that 32 bits cannot hold;
        // 536,870,900 frames stay 96 bytes under that, leaving room for the header.
        var dataBytes = frames * BytesPerFrame;
        var riffBytes = header.Length - 8 + dataBytes;
        if (kind == "RIFF")
        {
            Assert.Equal((uint)riffBytes, BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4)));
            Assert.Equal("JUNK", Tag(header, 12));
            return;
        }
        // In RF64 a 32-bit size with all bits set sends the reader to ds64 for the real one.
        Assert.Equal(uint.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4)));
        Assert.Equal("ds64", Tag(header, 12));
        Assert.Equal(riffBytes, BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(20)));
        Assert.Equal(dataBytes, BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(28)));
        Assert.Equal(frames, BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(36)));
        // The header ends with the data chunk's tag and size, so the samples follow it directly.
        Assert.Equal("data", Tag(header, header.Length - 8));
        Assert.Equal(uint.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(header.Length - 4)));
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_leaves_a_valid_file_of_the_whole_blocks_before_it()
    {
        var headerBytes = WavWriter.Header(0).Length;
        // Room for two blocks of 480 frames and half of a third.
        var disk = new FullDiskStream(headerBytes + 2 * 480 * BytesPerFrame + 1000);
        using var log = new LogCapture();

        using (var writer = new WavWriter(disk, "full.wav"))
        {
            // The third block finds room for only 1000 of its 3840 bytes. The last two writes come
            // after the failure and must neither throw nor log again.
            for (var block = 0; block < 5; block++)
                writer.Write(new float[2 * 480]);
            Assert.True(writer.Failed);
            Assert.Equal(960, writer.FramesWritten);
        }

        var wav = disk.Bytes;
        // The part of the third block that did fit is cut off again, and the header is rewritten
        // for 960 frames, which last 0.02 s at 48 kHz.
        Assert.Equal(headerBytes + 960 * BytesPerFrame, wav.Length);
        Assert.Equal(WavWriter.Header(960), wav[..headerBytes]);
        var error = Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        Assert.Equal("Audio file 'full.wav' could not be written (No space left on device); it ends after 0.02 s", error.Text);
    }

    [Fact]
    public void A_device_that_takes_nothing_is_refused_at_the_start()
    {
        // On Linux this device opens normally but fails each write for lack of space, so the
        // constructor must really write to it instead of leaving bytes in a buffer.
        Assert.Throws<IOException>(() => new WavWriter("/dev/full"));
    }
}
