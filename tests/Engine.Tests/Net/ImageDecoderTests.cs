/*
 * Checks ImageDecoder against PNG files built in memory by PngFixture. Fixture supplies samples
 * for a colour type together with the RGBA bytes they must decode to, and the theory runs these
 * through each row filter. Other tests cover 16-bit and interlaced pictures, broken files and the
 * pixel cap. Failures must surface as ImageFormatException, whatever is wrong with the bytes.
 */
using System.Text;
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class ImageDecoderTests
{
    private const int Width = 3;
    private const int Height = 2;

    /// <summary>
    /// Three entries of red, green and blue, so index i starts at byte i × 3.
    /// </summary>
    private static readonly byte[] Palette = [200, 10, 20, 30, 220, 40, 50, 60, 240];

    /// <summary>
    /// Five colour types times five filters give 25 cases.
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
        // Only colour type 3 needs a palette. tRNS gives alpha to two of the three entries, so the
        // third must come out opaque.
        var extra = colorType == 3 ? new[] { ("PLTE", Palette), ("tRNS", new byte[] { 0, 128 }) } : [];
        var file = PngFixture.Write(Width, Height, colorType, channels, samples, filter, extraChunks: extra);

        var image = ImageDecoder.Decode(file);

        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.Equal(expected, image.Rgba);
        Assert.Equal(expected, image.ToTexture().Pixels);
    }

    [Fact]
    public void Sixteen_bit_and_interlaced_pictures_decode_too()
    {
        // Two 16-bit RGBA pixels: the high byte of each sample is kept.
        var deep = PngFixture.Write(2, 1, 6, 8, [0x12, 0xFF, 0x34, 0x00, 0x56, 0x80, 0xFF, 0xFF, 0x01, 0x02, 0x03, 0x04, 0x05, 0x06, 0x07, 0x08], bitDepth: 16);
        // The first sample, 0x12FF, becomes 0x12: the low byte is dropped, not rounded up.
        Assert.Equal(new byte[] { 0x12, 0x34, 0x56, 0xFF, 0x01, 0x03, 0x05, 0x07 }, ImageDecoder.Decode(deep).Rgba);

        // A 2×2 grey picture in Adam7 order: pass 1 holds (0,0), pass 6 (1,0), pass 7 the second row.
        var interlaced = PngFixture.WriteRows(2, 2, 0, [0, 10, 0, 20, 0, 30, 40], interlace: 1);
        // In RGBA output each fourth byte from 0 is red, which equals the grey value. The zeros in
        // the input are the filter bytes that start each row of a pass.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, ImageDecoder.Decode(interlaced).Rgba.Where((_, i) => i % 4 == 0));
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var rgba = new byte[Width * Height * 4];
        var good = PngFixture.Write(Width, Height, 6, 4, rgba);
        // 33 bytes are the 8-byte signature plus the 25-byte header chunk, so no picture data
        // follows. The damaged case supplies six bytes where two rows need 2 × (1 + 3 × 4) = 26.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not a picture", Encoding.ASCII.GetBytes("<html><body>404 not found</body></html>") },
            { "cut short", good[..(good.Length / 2)] },
            { "header only", good[..33] },
            { "damaged data", PngFixture.WriteRows(Width, Height, 6, [1, 2, 3, 4, 5, 6]) },
            { "palette missing", PngFixture.Write(Width, Height, 3, 1, new byte[Width * Height]) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_fail_with_a_format_error(string why, byte[] file)
    {
        // Assert.Throws wants this exact type, so an index or stream error escaping the decoder
        // fails the test.
        var error = Assert.Throws<ImageFormatException>(() => ImageDecoder.Decode(file));
        Assert.False(string.IsNullOrEmpty(error.Message), why);
    }

    [Fact]
    public void The_pixel_cap_is_read_from_the_header_before_decoding_and_is_inclusive()
    {
        var file = PngFixture.Write(Width, Height, 0, 1, new byte[Width * Height]);
        // The picture has 3 × 2 = 6 pixels: a cap of 6 passes and a cap of 5 refuses.
        Assert.Equal(Width, ImageDecoder.Decode(file, maxPixels: Width * Height).Width);
        Assert.Throws<ImageFormatException>(() => ImageDecoder.Decode(file, maxPixels: Width * Height - 1));

        // A few dozen bytes announcing 8,000 × 8,000 pixels are refused without allocating them.
        var huge = PngFixture.WriteRows(8000, 8000, 0, [0, 0]);
        var error = Assert.Throws<ImageFormatException>(() => ImageDecoder.Decode(huge));
        // The size in the message shows that the refusal came from the header and not from the
        // missing rows.
        Assert.Contains("8000×8000", error.Message);
    }

    /// <summary>
    /// Returns the channels per pixel, the raw samples to encode and the RGBA bytes expected back,
    /// for six pixels.
    /// </summary>
    private static (int Channels, byte[] Samples, byte[] Expected) Fixture(byte colorType)
    {
        var grey = new byte[] { 0, 90, 255, 17, 200, 3 };
        switch (colorType)
        {
            case 0:
                return (1, grey, grey.SelectMany(g => new[] { g, g, g, (byte)255 }).ToArray());
            case 4:
                // Grey and alpha alternate in the file; the expected pixel repeats the grey three
                // times before the alpha.
                var alpha = new byte[] { 255, 0, 128, 7, 64, 250 };
                return (2, grey.Zip(alpha).SelectMany(p => new[] { p.First, p.Second }).ToArray(),
                    grey.Zip(alpha).SelectMany(p => new[] { p.First, p.First, p.First, p.Second }).ToArray());
            case 3:
                // Uses each entry twice. Index 1, for example, becomes (30, 220, 40) with alpha
                // 128 from tRNS.
                byte[] indices = [0, 1, 2, 2, 1, 0];
                return (1, indices, indices.SelectMany(i => new[] { Palette[i * 3], Palette[i * 3 + 1], Palette[i * 3 + 2], i switch { 0 => (byte)0, 1 => (byte)128, _ => (byte)255 } }).ToArray());
            default:
                var channels = colorType == 2 ? 3 : 4;
                // The cast wraps past 255, so i = 7 gives 270 and is stored as 14. Neighbouring
                // samples differ, which exposes swapped channels.
                var samples = Enumerable.Range(0, Width * Height * channels).Select(i => (byte)(i * 37 + 11)).ToArray();
                // Type 6 is already RGBA and expects its own samples; type 2 gets an opaque alpha
                // after every three bytes.
                var expected = colorType == 6 ? samples : samples.Chunk(3).SelectMany(p => p.Append((byte)255)).ToArray();
                return (channels, samples, expected);
        }
    }
}
