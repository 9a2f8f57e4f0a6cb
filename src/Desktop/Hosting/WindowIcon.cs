using Assets.UI.Art;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>The window's icon, drawn from the game's art: the mascot on the beat mode's tile.</summary>
internal static class WindowIcon
{
    /// <param name="texture">The icon's picture, <see cref="ModeArt.AppIcon"/>.</param>
    public static unsafe void Apply(Engine.Graphics.Texture2D texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
