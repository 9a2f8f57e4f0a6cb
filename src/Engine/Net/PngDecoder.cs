/*
 * Decodes a PNG held in memory in a single pass over its chunks, followed by a fixed chain of
 * steps. Decode collects the header, the palette tables and the compressed data until IEND, then
 * Build inflates the data, undoes the row filters and has PngPixels expand the samples to RGBA.
 * PngHeader.Read runs first and bounds the sides, and the buffer sizes used later are computed
 * from that header.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Net;

/// <summary>
/// Reads non-interlaced 8-bit PNG pictures: grey, grey with alpha, RGB, RGBA and palette (with its alpha table).
/// Anything else, or a picture wider or taller than the limit, is refused with <see cref="PngFormatException"/>.
/// </summary>
public static class PngDecoder
{
    public const int DefaultMaxSide = 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static DecodedImage Decode(ReadOnlySpan<byte> png, int maxSide = DefaultMaxSide)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw new PngFormatException("not a PNG file");
        var header = default(PngHeader?);
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        while (true)
        {
            // Length, type and checksum take four bytes each, so 12 is the smallest possible
            // chunk.
            if (png.Length - offset < 12)
                throw new PngFormatException("the file ends inside a chunk");
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[offset..]);
            var type = System.Text.Encoding.ASCII.GetString(png.Slice(offset + 4, 4));
            // The check above keeps the subtraction from going negative. Comparing as unsigned
            // refuses lengths beyond int range before the casts below.
            if (length > (uint)(png.Length - offset - 12))
                throw new PngFormatException("the file ends inside the " + type + " chunk");
            var data = png.Slice(offset + 8, (int)length);
            offset += 12 + (int)length;
            // Guarantees a header by the time IEND is reached, which the header!.Value there
            // relies on.
            if (header is null && type != "IHDR")
                throw new PngFormatException("the header chunk is not first");
            switch (type)
            {
                case "IHDR":
                    header = PngHeader.Read(data, maxSide);
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = data.ToArray();
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so their data is
                    // joined in file order before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    return Build(header!.Value, compressed, palette, paletteAlpha);
            }
        }
    }

    private static DecodedImage Build(PngHeader header, MemoryStream compressed, byte[]? palette, byte[]? paletteAlpha)
    {
        if (header.ColorType == PngHeader.Palette && (palette is null || palette.Length % 3 != 0))
            throw new PngFormatException("a palette picture without a palette");
        var stride = header.Width * header.Channels;
        // Each row carries one filter byte before its samples: 10 RGB pixels give a stride of 30,
        // so 4 rows inflate to 4 × 31 = 124 bytes.
        var raw = Inflate(compressed, (long)header.Height * (stride + 1));
        var rows = Unfilter(raw, header.Height, stride, header.Channels);
        var rgba = new byte[header.Width * header.Height * 4];
        PngPixels.ToRgba(header, rows, palette, paletteAlpha, rgba);
        return new DecodedImage(header.Width, header.Height, rgba);
    }

    private static byte[] Inflate(MemoryStream compressed, long size)
    {
        var raw = new byte[size];
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            var read = 0;
            while (read < raw.Length)
            {
                // A read may return fewer bytes than asked for, so the loop goes on until the
                // buffer is full; zero means the stream ended early.
                var n = zlib.Read(raw, read, raw.Length - read);
                if (n == 0)
                    throw new PngFormatException("the picture data is shorter than its size");
                read += n;
            }
        }
        catch (InvalidDataException e)
        {
            throw new PngFormatException("the picture data is damaged: " + e.Message);
        }
        return raw;
    }

    /// <summary>
    /// Restores the samples from their predictions and drops the filter bytes, so rows are stride +
    /// 1 apart in raw but only stride apart in the result. Rows must go top to bottom and bytes
    /// left to right, because predictions read bytes already restored.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int height, int stride, int bytesPerPixel)
    {
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            var above = y == 0 ? Span<byte>.Empty : rows.AsSpan((y - 1) * stride, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left means the same channel of the previous pixel, hence bytesPerPixel back;
                // neighbours outside the picture count as 0.
                int left = i >= bytesPerPixel ? row[i - bytesPerPixel] : 0;
                int up = above.IsEmpty ? 0 : above[i];
                int upLeft = i >= bytesPerPixel && !above.IsEmpty ? above[i - bytesPerPixel] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new PngFormatException("unknown row filter " + filter),
                };
                // The cast keeps the low byte, as the filters work modulo 256: 200 + 100 = 300 is
                // stored as 44.
                row[i] = (byte)(line[i] + predicted);
            }
        }
        return rows;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, with ties going to left, then up. For 10,
    /// 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and upLeft is returned.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var p = left + up - upLeft;
        var pa = Math.Abs(p - left);
        var pb = Math.Abs(p - up);
        var pc = Math.Abs(p - upLeft);
        if (pa <= pb && pa <= pc)
            return left;
        return pb <= pc ? up : upLeft;
    }
}
