using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Desktop.Tests.Graphics;

/// <summary>
/// One small window for the renderer tests, opened on first use (so a run without a display never opens it)
/// and closed when the tests are done.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public const int Width = 400;
    public const int Height = 300;
    private bool open;

    public void EnsureOpen()
    {
        if (open)
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "renderer test");
        open = Raylib.IsWindowReady();
        Assert.True(open, "the test window could not be opened");
    }

    /// <summary>Draws one frame and reads back its pixels before it is shown.</summary>
    public RaylibColor[,] Frame(Action draw)
    {
        EnsureOpen();
        Raylib.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var pixels = new RaylibColor[image.Width, image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
                pixels[x, y] = Raylib.GetImageColor(image, x, y);
        }
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return pixels;
    }

    public void Dispose()
    {
        if (open)
            Raylib.CloseWindow();
    }
}
