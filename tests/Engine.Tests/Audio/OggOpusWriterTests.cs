/*
 * Checks the Ogg Opus writer by parsing its output independently and decoding it again. A small
 * page reader verifies each page's checksum and joins segments into packets. The test then checks
 * page order, flags and the two header packets, and decodes the remaining packets. After the
 * pre-skip is dropped, the sound must match the input in length and closely in shape.
 */
using System.Buffers.Binary;
using Concentus;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The Ogg Opus file as a player reads it: checked pages, the two headers, and packets that decode to the input.</summary>
public sealed class OggOpusWriterTests
{
    private sealed record Page(byte Flags, long Granule, uint Sequence, List<byte[]> Packets);

    private static List<Page> ReadPages(byte[] file)
    {
        var pages = new List<Page>();
        var at = 0;
        while (at < file.Length)
        {
            Assert.Equal("OggS"u8.ToArray(), file[at..(at + 4)]);
            var segments = file[at + 26];
            var lacing = file.AsSpan(at + 27, segments).ToArray();
            // A page is 27 fixed bytes, one length byte per segment, then the segments themselves,
            // whose sizes are those length bytes.
            var length = 27 + segments + lacing.Sum(b => b);
            var page = file[at..(at + length)];
            var crc = BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(22));
            // The checksum is computed with its own field set to zero. The range above made a
            // copy, so the file bytes stay as they were.
            page[22] = page[23] = page[24] = page[25] = 0;
            Assert.Equal(crc, OggPageWriter.Crc(page));
            var packets = new List<byte[]>();
            var body = at + 27 + segments;
            var packet = new List<byte>();
            foreach (var lace in lacing)
            {
                packet.AddRange(file.AsSpan(body, lace).ToArray());
                body += lace;
                // A length of 255 means the packet goes on in the next segment, and a smaller one
                // ends it. A 600-byte packet is stored as 255, 255, 90, and one of 510 bytes needs
                // a closing 0.
                if (lace < 255)
                {
                    packets.Add([.. packet]);
                    packet.Clear();
                }
            }
            pages.Add(new Page(file[at + 5], BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(at + 6)),
                BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 18)), packets));
            at += length;
        }
        return pages;
    }

    [Fact]
    public void Pages_headers_and_packets_decode_back_to_the_stream()
    {
        // The odd 123 frames keep the length from being a whole number of Opus packets, so the end
        // of the stream has to be trimmed.
        const int frames = 48_000 + 123;
        var input = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            input[i * 2] = 0.3f * MathF.Sin(2f * MathF.PI * 440f * i / 48_000f);
            input[i * 2 + 1] = 0.2f * MathF.Sin(2f * MathF.PI * 660f * i / 48_000f);
        }
        using var stream = new MemoryStream();
        OggOpusWriter.Write(stream, input, "test", 7);
        var pages = ReadPages(stream.ToArray());

        Assert.Equal(Enumerable.Range(0, pages.Count).Select(i => (uint)i), pages.Select(p => p.Sequence));
        Assert.Equal(0x02, pages[0].Flags);
        Assert.Equal(0x04, pages[^1].Flags);
        var head = Assert.Single(pages[0].Packets);
        Assert.Equal("OpusHead"u8.ToArray(), head[..8]);
        Assert.Equal(2, head[9]);
        var preSkip = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(10));
        Assert.Equal("OpusTags"u8.ToArray(), Assert.Single(pages[1].Packets)[..8]);
        // The last granule position counts the pre-skip too, and tells a player where the real
        // sound ends inside the final packet.
        Assert.Equal(preSkip + frames, pages[^1].Granule);

        var decoder = OpusCodecFactory.CreateDecoder(48_000, 2);
        var decoded = new List<float>();
        // 5760 frames are 120 ms at 48 kHz, the longest an Opus packet can be.
        var buffer = new float[5760 * 2];
        foreach (var packet in pages.Skip(2).SelectMany(p => p.Packets))
        {
            var n = decoder.Decode(packet, buffer, 5760);
            decoded.AddRange(buffer.Take(n * 2));
        }
        var output = decoded.Skip(preSkip * 2).Take(frames * 2).ToArray();
        Assert.Equal(input.Length, output.Length);
        double signal = 0, noise = 0;
        // The index counts samples of both channels, so the first 2400 frames, 50 ms, are left out
        // of the comparison. Opus is lossy, hence a ratio instead of equality: 20 dB allows noise
        // of one hundredth of the signal's power.
        for (var i = 4800; i < input.Length; i++)
        {
            signal += input[i] * input[i];
            noise += (input[i] - output[i]) * (input[i] - output[i]);
        }
        Assert.True(10 * Math.Log10(signal / noise) > 20, $"signal to noise only {10 * Math.Log10(signal / noise):F1} dB");
    }
}
