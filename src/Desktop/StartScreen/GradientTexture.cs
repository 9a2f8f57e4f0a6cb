using Engine.Graphics;

namespace Desktop.StartScreen;

/// <summary>A one-pixel-wide vertical gradient, stretched over the screen with smooth sampling.</summary>
internal static class GradientTexture
{
    public static Texture2D Vertical(Color top, Color bottom, int height = 256)
    {
        var texture = new Texture2D(1, height) { Name = "start-gradient", Smooth = true };
        for (var y = 0; y < height; y++)
            texture.SetPixel(0, y, Color.Lerp(top, bottom, y / (height - 1f)));
        texture.Apply();
        return texture;
    }
}
