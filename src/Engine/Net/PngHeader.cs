/*
 * Parses the IHDR chunk and refuses what the decoder cannot handle, so code given a header from
 * Read can rely on 8-bit samples, sides within the limit and one of the five colour types below.
 */
using System.Buffers.Binary;

namespace Engine.Net;

/// <summary>The IHDR facts the decoder needs, checked against what it supports.</summary>
internal readonly record struct PngHeader(int Width, int Height, byte ColorType)
{
    public const byte Grey = 0;
    public const byte Rgb = 2;
    public const byte Palette = 3;
    public const byte GreyAlpha = 4;
    public const byte Rgba = 6;

    /// <summary>
    /// Samples per pixel, which at 8 bits is also bytes per pixel. A palette pixel is a single
    /// index; the last arm serves Rgba.
    /// </summary>
    public int Channels => ColorType switch
    {
        Grey or Palette => 1,
        GreyAlpha => 2,
        Rgb => 3,
        _ => 4,
    };

    public static PngHeader Read(ReadOnlySpan<byte> data, int maxSide)
    {
        // Two four-byte sides plus five single-byte settings make 13.
        if (data.Length != 13)
            throw new PngFormatException("the header chunk has the wrong length");
        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        // The sides are still unsigned here, so huge values fail the test instead of turning
        // negative in the casts below.
        if (width == 0 || height == 0 || width > maxSide || height > maxSide)
            throw new PngFormatException($"a {width}x{height} picture is outside 1..{maxSide} pixels a side");
        if (data[8] != 8)
            throw new PngFormatException("only 8 bits a sample are read, not " + data[8]);
        var colorType = data[9];
        if (colorType is not (Grey or Rgb or Palette or GreyAlpha or Rgba))
            throw new PngFormatException("unknown colour type " + colorType);
        if (data[10] != 0 || data[11] != 0)
            throw new PngFormatException("unknown compression or filter method");
        if (data[12] != 0)
            throw new PngFormatException("interlaced pictures are not read");
        return new PngHeader((int)width, (int)height, colorType);
    }
}
