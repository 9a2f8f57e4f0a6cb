using Engine.Graphics;

namespace Engine.Net;

/// <summary>Decoded pixels: rows from the top, straight RGBA, four bytes a pixel.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba)
{
    public Texture2D ToTexture()
    {
        var texture = new Texture2D(Width, Height);
        Rgba.CopyTo(texture.Pixels, 0);
        return texture;
    }
}
