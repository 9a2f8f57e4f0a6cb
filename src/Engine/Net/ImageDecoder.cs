using StbImageSharp;

namespace Engine.Net;

/// <summary>
/// Decodes downloaded pictures (PNG of any depth or interlacing, JPEG, BMP, GIF, TGA) into straight RGBA. The header
/// is read first, so a picture of more than the allowed pixel count is refused before any pixel is decoded.
/// Anything that is not a whole picture is refused with <see cref="ImageFormatException"/>.
/// </summary>
public static class ImageDecoder
{
    /// <summary>4096 × 4096 pixels: 64 MiB once decoded.</summary>
    public const long DefaultMaxPixels = 4096L * 4096L;

    public static DecodedImage Decode(byte[] data, long maxPixels = DefaultMaxPixels)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageInfo? info;
        using (var header = new MemoryStream(data, writable: false))
            info = ImageInfo.FromStream(header);
        if (info is not { Width: > 0, Height: > 0 } found)
            throw new ImageFormatException("not a picture");
        if ((long)found.Width * found.Height > maxPixels)
            throw new ImageFormatException($"the picture has {found.Width}×{found.Height} pixels, more than {maxPixels}");
        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            // The decoder reports damaged data in many ways; every one of them is a picture that cannot be shown.
            throw new ImageFormatException("the picture is damaged: " + e.Message);
        }
        if (result.Width != found.Width || result.Height != found.Height || result.Data.Length != found.Width * found.Height * 4)
            throw new ImageFormatException("the picture is damaged");
        return new DecodedImage(result.Width, result.Height, result.Data);
    }
}
