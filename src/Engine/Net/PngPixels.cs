/*
 * Expands rows without filter bytes into four bytes a pixel, choosing the layout by the header's
 * colour type. The caller supplies rgba with room for width × height × 4 bytes, and a palette
 * whenever the colour type is Palette.
 */
namespace Engine.Net;

/// <summary>Turns unfiltered PNG rows of any supported colour type into RGBA.</summary>
internal static class PngPixels
{
    public static void ToRgba(PngHeader header, byte[] rows, byte[]? palette, byte[]? paletteAlpha, byte[] rgba)
    {
        var pixels = header.Width * header.Height;
        for (var p = 0; p < pixels; p++)
        {
            var o = p * 4;
            switch (header.ColorType)
            {
                case PngHeader.Grey:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[p];
                    rgba[o + 3] = 255;
                    break;
                case PngHeader.GreyAlpha:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[p * 2];
                    rgba[o + 3] = rows[p * 2 + 1];
                    break;
                case PngHeader.Rgb:
                    rgba[o] = rows[p * 3];
                    rgba[o + 1] = rows[p * 3 + 1];
                    rgba[o + 2] = rows[p * 3 + 2];
                    rgba[o + 3] = 255;
                    break;
                case PngHeader.Palette:
                    var index = rows[p];
                    // Tests the last of the entry's three bytes: with a 6-byte palette, index 1
                    // ends at byte 5 and passes, while index 2 would need byte 8 and is refused.
                    if (index * 3 + 2 >= palette!.Length)
                        throw new PngFormatException("a pixel names a colour beyond the palette");
                    rgba[o] = palette[index * 3];
                    rgba[o + 1] = palette[index * 3 + 1];
                    rgba[o + 2] = palette[index * 3 + 2];
                    // The alpha table may be shorter than the palette; entries past its end are
                    // opaque.
                    rgba[o + 3] = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                    break;
                default:
                    // Rgba rows already have the output layout, so offset o fits both arrays.
                    Buffer.BlockCopy(rows, o, rgba, o, 4);
                    break;
            }
        }
    }
}
