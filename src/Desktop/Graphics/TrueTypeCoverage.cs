/*
 * Works out which characters a font can draw by reading its big-endian bytes directly. Read finds
 * the character map through Table, picks one Unicode subtable and passes it to ReadFormat12 or
 * ReadFormat4, which append first-and-last code point pairs to the list Read created. U16 and U32
 * give 0 for a value running past the end of the data, and a font without a character map gives
 * empty ranges.
 */
using System.Buffers.Binary;

namespace Desktop.Graphics;

/// <summary>The characters a TrueType or OpenType font has glyphs for, read from its Unicode character map.</summary>
internal static class TrueTypeCoverage
{
    public static CodepointRanges Read(ReadOnlySpan<byte> font)
    {
        var ranges = new List<(int, int)>();
        var cmap = Table(font, "cmap"u8);
        if (cmap < 0)
            return new CodepointRanges(ranges);
        var count = U16(font, cmap + 2);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var (platform, encoding) = (U16(font, record), U16(font, record + 2));
            var subtable = cmap + (int)U32(font, record + 4);
            // && binds tighter than ||: platform 0 counts with any encoding, platform 3 only with
            // 1 or 10.
            var unicode = platform == 0 || platform == 3 && encoding is 1 or 10;
            if (!unicode || subtable + 2 > font.Length)
                continue;
            var format = U16(font, subtable);
            if (format == 12)
                format12 = subtable;
            else if (format == 4)
                format4 = subtable;
        }
        // Format 12 wins because its code points are 32-bit, while format 4 stops at 16 bits.
        if (format12 >= 0)
            ReadFormat12(font, format12, ranges);
        else if (format4 >= 0)
            ReadFormat4(font, format4, ranges);
        return new CodepointRanges(ranges);
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, List<(int, int)> ranges)
    {
        var groups = (int)U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + g * 12;
            ranges.Add(((int)U32(font, at), (int)U32(font, at + 4)));
        }
    }

    /// <summary>Segments of 16-bit code points; a code point counts only when it maps to a glyph other than glyph 0.</summary>
    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, List<(int, int)> ranges)
    {
        // The field holds twice the segment count. With 4 segments the arrays start at 14, 24, 32
        // and 40 from the table; the extra 2 skips a pad after the ends.
        var segments = U16(font, table + 6) / 2;
        var endsAt = table + 14;
        var startsAt = endsAt + segments * 2 + 2;
        var deltasAt = startsAt + segments * 2;
        var offsetsAt = deltasAt + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, startsAt + s * 2), end = U16(font, endsAt + s * 2);
            var delta = U16(font, deltasAt + s * 2);
            var offset = U16(font, offsetsAt + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The sum wraps at 16 bits: 0x41 with delta 0xFFE0 gives glyph 0x21. A nonzero
                // offset counts from its own position in the offsets array.
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : GlyphAt(font, offsetsAt + s * 2 + offset + (c - start) * 2, delta);
                if (glyph != 0)
                    ranges.Add((c, c));
            }
        }
    }

    private static int GlyphAt(ReadOnlySpan<byte> font, int at, int delta)
    {
        if (at + 2 > font.Length)
            return 0;
        var glyph = U16(font, at);
        // Zero is tested before the delta is added, or a missing glyph would pass as a real one.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static int Table(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        if (font.Length < 12)
            return -1;
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 <= font.Length && font.Slice(record, 4).SequenceEqual(tag))
                return (int)U32(font, record + 8);
        }
        return -1;
    }

    private static int U16(ReadOnlySpan<byte> font, int at) => at + 2 <= font.Length ? BinaryPrimitives.ReadUInt16BigEndian(font[at..]) : 0;

    private static uint U32(ReadOnlySpan<byte> font, int at) => at + 4 <= font.Length ? BinaryPrimitives.ReadUInt32BigEndian(font[at..]) : 0;
}
