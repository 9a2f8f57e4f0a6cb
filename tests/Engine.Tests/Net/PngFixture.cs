/*
 * Builds a PNG file in memory for decoder tests. Write filters raw samples row by row and hands
 * them to WriteRows, which also takes rows a test has laid out itself; from there Chunk frames the
 * signature's followers in order: IHDR, any extra chunks, one IDAT, IEND. Arguments are not
 * checked against each other, so a caller who wants a consistent file must pass matching sizes,
 * channels and colour type.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Net;

/// <summary>Writes small PNG files for the picture decoder's tests: any colour type, one row filter for every row, optional extra chunks.</summary>
internal static class PngFixture
{
    /// <summary>
    /// Computed once when the type is initialised, then only read by Crc.
    /// </summary>
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>A file of <paramref name="samples"/> (rows from the top, <paramref name="channels"/> bytes a pixel).</summary>
    public static byte[] Write(int width, int height, byte colorType, int channels, byte[] samples, byte filter = 0,
        byte bitDepth = 8, byte interlace = 0, params (string Type, byte[] Data)[] extraChunks) =>
        WriteRows(width, height, colorType, Filter(samples, width * channels, height, channels, filter), bitDepth, interlace, extraChunks);

    /// <summary>A file whose image data is <paramref name="rows"/> as given: filter bytes included, passes laid out by the caller.</summary>
    public static byte[] WriteRows(int width, int height, byte colorType, byte[] rows, byte bitDepth = 8, byte interlace = 0,
        params (string Type, byte[] Data)[] extraChunks)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Bytes 10 and 11 stay zero: they name the compression and filter methods, for which PNG
        // defines only the value 0.
        header[8] = bitDepth;
        header[9] = colorType;
        header[12] = interlace;
        Chunk(file, "IHDR", header);
        // Extra chunks stand between IHDR and IDAT, which is where a palette has to be for a
        // decoder to know it before the pixels.
        foreach (var (type, data) in extraChunks)
            Chunk(file, type, data);
        Chunk(file, "IDAT", Compress(rows));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    public static byte[] Compress(byte[] raw)
    {
        using var compressed = new MemoryStream();
        // The zlib stream must be disposed before ToArray, because disposal writes the last block
        // and the trailing checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(raw);
        return compressed.ToArray();
    }

    private static byte[] Filter(byte[] samples, int stride, int height, int bpp, byte filter)
    {
        // One extra byte a row holds the filter type: width 2 with 4 channels gives a stride of 8
        // and rows of 9 bytes.
        var raw = new byte[height * (stride + 1)];
        for (var y = 0; y < height; y++)
        {
            raw[y * (stride + 1)] = filter;
            for (var i = 0; i < stride; i++)
            {
                // Neighbours left of or above the picture count as 0. Prediction uses the
                // unfiltered samples, which are what a decoder has rebuilt by that point.
                int Sample(int row, int col) => row < 0 || col < 0 ? 0 : samples[row * stride + col];
                int a = Sample(y, i - bpp), b = Sample(y - 1, i), c = Sample(y - 1, i - bpp);
                // A filter above 4 predicts 0, yet its number still goes into the row.
                var predictor = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => PaethPredictor(a, b, c),
                    _ => 0,
                };
                // The cast keeps the difference modulo 256: sample 10 with predictor 20 is stored
                // as 246, and 246 + 20 wraps back to 10.
                raw[y * (stride + 1) + 1 + i] = (byte)(samples[y * stride + i] - predictor);
            }
        }
        return raw;
    }

    private static int PaethPredictor(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, then c, and the decoder must agree. With a = 30, b = 0, c = 10, p
        // is 20 and pa and pc are both 10, so a wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        file.Write(word);
        // The checksum covers the type and the data but not the length, so the length is written
        // on its own first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
