/*
 * Checks PngDecoder, which takes 8-bit, non-interlaced PNG files and limits the length of a side.
 * PngFixture builds the files in memory, and Fixture pairs the samples for each colour type with
 * the RGBA bytes expected back. Files that are broken, use a refused feature or are too large must
 * all end in PngFormatException.
 */
using System.Text;
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class PngDecoderTests
{
    private const int Width = 3;
    private const int Height = 2;

    /// <summary>
    /// Index i reads its red, green and blue from bytes i × 3 to i × 3 + 2.
    /// </summary>
    private static readonly byte[] Palette = [200, 10, 20, 30, 220, 40, 50, 60, 240];

    /// <summary>
    /// Pairs the five PNG colour types with row filters 0 to 4, because a filter works on bytes a
    /// whole pixel apart and that distance changes with the type.
    /// </summary>
    public static TheoryData<byte, byte> EveryColourTypeWithEveryFilter()
    {
        var data = new TheoryData<byte, byte>();
        foreach (var colorType in new byte[] { 0, 2, 3, 4, 6 })
        {
            for (byte filter = 0; filter <= 4; filter++)
                data.Add(colorType, filter);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryColourTypeWithEveryFilter))]
    public void Decodes_each_colour_type_through_each_row_filter_to_straight_rgba(byte colorType, byte filter)
    {
        var (channels, samples, expected) = Fixture(colorType);
        // The tRNS chunk is shorter than the palette on purpose: entry 2 has no alpha of its own
        // and must decode as 255.
        var extra = colorType == 3 ? new[] { ("PLTE", Palette), ("tRNS", new byte[] { 0, 128 }) } : [];
        var file = PngFixture.Write(Width, Height, colorType, channels, samples, filter, extraChunks: extra);

        var image = PngDecoder.Decode(file);

        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.Equal(expected, image.Rgba);
        var texture = image.ToTexture();
        // The texture has to hold the same bytes in the same row order as the decoded image.
        Assert.Equal(expected, texture.Pixels);
    }

    public static TheoryData<string, byte[]> BrokenOrRefusedFiles()
    {
        var rgba = new byte[Width * Height * 4];
        // A valid file, so the version cut to half its length fails only for being cut.
        var good = PngFixture.Write(Width, Height, 6, 4, rgba);
        // Most cases break one rule in a file that is otherwise well formed. Byte 23 is the low
        // byte of the height, after the 8-byte signature, 8 bytes of chunk length and type, and 4
        // of width; setting it to 2 announces a second row that the data lacks. Filter 7 is
        // outside 0 to 4, index 3 is past a palette of three entries, and 4097 is over the default
        // side limit.
        return new TheoryData<string, byte[]>
        {
            { "not a PNG", Encoding.ASCII.GetBytes("GIF89a, not a png at all") },
            { "cut short", good[..(good.Length / 2)] },
            { "too wide", PngFixture.Write(4097, 1, 0, 1, new byte[4097]) },
            { "16-bit", PngFixture.Write(Width, Height, 6, 8, new byte[Width * Height * 8], bitDepth: 16) },
            { "interlaced", PngFixture.Write(Width, Height, 6, 4, rgba, interlace: 1) },
            { "unknown filter", PngFixture.Write(Width, Height, 6, 4, rgba, filter: 7) },
            { "data too short", PngFixture.Write(Width, 1, 6, 4, new byte[Width * 4]).Select((b, i) => i == 23 ? (byte)Height : b).ToArray() },
            { "palette missing", PngFixture.Write(Width, Height, 3, 1, new byte[Width * Height]) },
            { "index past palette", PngFixture.Write(Width, Height, 3, 1, [0, 1, 2, 3, 0, 0], extraChunks: ("PLTE", Palette)) },
            { "damaged data", PngFixture.Write(Width, Height, 6, 4, rgba, extraChunks: ("IDAT", [1, 2, 3, 4, 5, 6])) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenOrRefusedFiles))]
    public void Broken_unsupported_or_oversized_files_fail_with_a_format_error(string why, byte[] file)
    {
        // The exact type is required, so an exception from decompression or indexing must be
        // turned into this one.
        var error = Assert.Throws<PngFormatException>(() => PngDecoder.Decode(file));
        Assert.False(string.IsNullOrEmpty(error.Message), why);
    }

    [Fact]
    public void The_side_limit_is_inclusive()
    {
        var file = PngFixture.Write(Width, Height, 0, 1, new byte[Width * Height]);

        // The width of 3 is the longer side: a limit of 3 accepts it and 2 refuses it, while the
        // height of 2 fits both.
        Assert.Equal(Width, PngDecoder.Decode(file, maxSide: Width).Width);
        Assert.Throws<PngFormatException>(() => PngDecoder.Decode(file, maxSide: Width - 1));
    }

    /// <summary>
    /// Builds six pixels for one colour type; the expected bytes are worked out here without the
    /// decoder, so the two can be compared.
    /// </summary>
    private static (int Channels, byte[] Samples, byte[] Expected) Fixture(byte colorType)
    {
        var grey = new byte[] { 0, 90, 255, 17, 200, 3 };
        switch (colorType)
        {
            case 0:
                return (1, grey, grey.SelectMany(g => new[] { g, g, g, (byte)255 }).ToArray());
            case 4:
                var alpha = new byte[] { 255, 0, 128, 7, 64, 250 };
                // Zip interleaves the pairs as the file stores them, so the first pixel is 0, 255
                // and decodes to 0, 0, 0, 255.
                return (2, grey.Zip(alpha).SelectMany(p => new[] { p.First, p.Second }).ToArray(),
                    grey.Zip(alpha).SelectMany(p => new[] { p.First, p.First, p.First, p.Second }).ToArray());
            case 3:
                byte[] indices = [0, 1, 2, 2, 1, 0];
                // Index 0 is fully transparent yet keeps its colour (200, 10, 20), so the decoder
                // must not clear or premultiply it.
                return (1, indices, indices.SelectMany(i => new[] { Palette[i * 3], Palette[i * 3 + 1], Palette[i * 3 + 2], i switch { 0 => (byte)0, 1 => (byte)128, _ => (byte)255 } }).ToArray());
            default:
                var channels = colorType == 2 ? 3 : 4;
                // Multiplying by 37 makes successive bytes differ, so a filter that reads the
                // wrong neighbour changes the result.
                var samples = Enumerable.Range(0, Width * Height * channels).Select(i => (byte)(i * 37 + 11)).ToArray();
                // For type 2 each group of three samples gains a 255, which makes 18 bytes into
                // 24.
                var expected = colorType == 6 ? samples : samples.Chunk(3).SelectMany(p => p.Append((byte)255)).ToArray();
                return (channels, samples, expected);
        }
    }
}
