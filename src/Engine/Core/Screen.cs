using Engine.Graphics;

namespace Engine.Core;

/// <summary>The size of the drawing surface in pixels, reported by the host every frame.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1920;

    public static int Height { get; private set; } = 1080;

    /// <summary>The area free of notches and rounded corners; the whole screen on the desktop.</summary>
    public static RectF SafeArea => new(0, 0, Width, Height);

    /// <summary>A window taller than wide is portrait, any other landscape.</summary>
    public static ScreenOrientation Orientation => Height > Width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset() => SetSize(1920, 1080);
}
