/*
 * Checks shapes, textures, clipping and text by the colours they leave on screen. Each test hands
 * its drawing to Draw, which clears the frame and has the shared TestWindow return its pixels, and
 * then probes points whose colour follows from the geometry. The window outlives the single tests,
 * while each test gets a renderer of its own on first use. Sizes measured during a frame are
 * carried out of the callback in locals, which works because the callback has run by the time Draw
 * returns.
 */
using System.Numerics;
using Desktop.Graphics;
using Desktop.Tests.Program;
using Engine.Graphics;
using Color = Engine.Graphics.Color;
using Font = Engine.Graphics.Font;
using RaylibColor = Raylib_cs.Color;
using Texture2D = Engine.Graphics.Texture2D;

namespace Desktop.Tests.Graphics;

/// <summary>The window renderer, drawing into a real window and read back pixel by pixel.</summary>
public sealed class RaylibRendererTests(TestWindow window) : IClassFixture<TestWindow>, IDisposable
{
    private static readonly Color Background = new(0.1f, 0.1f, 0.1f);
    /// <summary>
    /// Stays null until a test draws; xUnit makes a new instance of this class per test, so
    /// renderers are not shared between tests.
    /// </summary>
    private RaylibRenderer? renderer;

    private RaylibRenderer Renderer
    {
        get
        {
            // Opening comes first, so that no renderer is created without a window; once the
            // window is open the call returns at once.
            window.EnsureOpen();
            return renderer ??= new RaylibRenderer(FontLocator.ForThisMachine(), smoothsEdges: true);
        }
    }

    /// <summary>
    /// Releases the renderer while the window is still open: the fixture closes it only after the
    /// class's last test.
    /// </summary>
    public void Dispose() => renderer?.Dispose();

    /// <summary>
    /// The result is indexed [x, y] from the top left. Clearing first keeps an earlier frame's
    /// drawing out of the probes.
    /// </summary>
    private RaylibColor[,] Draw(Action<RaylibRenderer> draw) => window.Frame(() =>
    {
        Renderer.Clear(Background);
        draw(Renderer);
    });

    /// <summary>
    /// Each channel may be off by up to 7, which absorbs rounding: the background's 0.1 is 25.5 of
    /// 255, and 25 or 26 both pass. Alpha is not compared.
    /// </summary>
    private static void AssertColour(Color expected, RaylibColor actual, string where) =>
        Assert.True(Math.Abs(expected.RByte - actual.R) < 8 && Math.Abs(expected.GByte - actual.G) < 8 && Math.Abs(expected.BByte - actual.B) < 8,
            $"{where}: expected {expected}, got ({actual.R}, {actual.G}, {actual.B})");

    /// <summary>Red, green / blue, white: one colour per quarter, top row first.</summary>
    private static Texture2D Quarters()
    {
        // Without smoothing each texel stays one flat colour when enlarged. Over a 100-pixel
        // square it covers 50 by 50 pixels, so probes at 25 and 75 fall in the middle of a
        // quarter.
        var texture = new Texture2D(2, 2) { Smooth = false, Name = "quarters" };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Green);
        texture.SetPixel(0, 1, Color.Blue);
        texture.SetPixel(1, 1, Color.White);
        texture.Apply();
        return texture;
    }

    [DisplayFact]
    public void TrianglesOfEitherWindingAreDrawn()
    {
        var pixels = Draw(r =>
        {
            // With y pointing down, the first triangle runs clockwise and the second the other
            // way; culling either winding would lose one of them.
            r.FillTriangle(new Vector2(10, 10), new Vector2(110, 10), new Vector2(10, 110), Color.Yellow);
            r.FillTriangle(new Vector2(200, 10), new Vector2(200, 110), new Vector2(300, 10), Color.Blue);
        });

        AssertColour(Color.Yellow, pixels[30, 30], "clockwise");
        AssertColour(Color.Blue, pixels[220, 30], "counter-clockwise");
        // This point is within the yellow triangle's bounding box but past its long side, where x
        // + y = 120.
        AssertColour(Background, pixels[100, 100], "outside");
    }

    [DisplayFact]
    public void TexturedTrianglesAndRotatedTexturesSampleTheRightCorners()
    {
        var texture = Quarters();
        Vector2[] positions = [new(0, 0), new(100, 0), new(0, 100), new(100, 0), new(100, 100), new(0, 100)];
        // Each uv is the position at the same index divided by 100, so the two triangles together
        // show the texture once, split along the diagonal from top right to bottom left.
        Vector2[] uvs = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(1, 1), new(0, 1)];

        var pixels = Draw(r =>
        {
            r.DrawTexturedTriangles(texture, positions, uvs, Color.White);
            // A quarter turn clockwise about the centre moves the red corner to the top right.
            r.DrawTexture(texture, new RectF(0, 0, 2, 2), new RectF(200, 0, 100, 100), new Vector2(50, 50), 90f, Color.White);
        });

        AssertColour(Color.Red, pixels[25, 25], "triangles, top left");
        AssertColour(Color.Green, pixels[75, 25], "triangles, top right");
        AssertColour(Color.Blue, pixels[25, 75], "triangles, bottom left");
        AssertColour(Color.White, pixels[75, 75], "triangles, bottom right");
        // The pivot (50, 50) is the middle of the square, so the turned texture still fills x 200
        // to 300, and green moves from top right to bottom right.
        AssertColour(Color.Red, pixels[275, 25], "rotated, top right");
        AssertColour(Color.Green, pixels[275, 75], "rotated, bottom right");
    }

    [DisplayFact]
    public void AChangedTextureIsUploadedAgain()
    {
        var texture = Quarters();
        // This frame's pixels are ignored: it is drawn to get the texture uploaded, without which
        // the next draw would be a first upload and prove nothing about changes.
        Draw(r => r.DrawTexture(texture, new RectF(0, 0, 2, 2), new RectF(0, 0, 100, 100), Vector2.Zero, 0f, Color.White));
        texture.SetPixel(0, 0, Color.Yellow);
        texture.Apply();

        var pixels = Draw(r => r.DrawTexture(texture, new RectF(0, 0, 2, 2), new RectF(0, 0, 100, 100), Vector2.Zero, 0f, Color.White));

        AssertColour(Color.Yellow, pixels[25, 25], "changed corner");
    }

    [DisplayFact]
    public void AnUploadedTextureLetsItsPixelsGoAndStillDrawsAndChangesAndThenKeepsThem()
    {
        var texture = Quarters();
        void DrawQuarters(RaylibRenderer r) => r.DrawTexture(texture, new RectF(0, 0, 2, 2), new RectF(0, 0, 100, 100), Vector2.Zero, 0f, Color.White);

        Draw(DrawQuarters);
        // The first draw has let the pixels go, so the second one has to work from what was
        // uploaded.
        Assert.False(texture.HoldsPixels);
        var drawnAgain = Draw(DrawQuarters);
        AssertColour(Color.Red, drawnAgain[25, 25], "drawn again, top left");
        AssertColour(Color.White, drawnAgain[75, 75], "drawn again, bottom right");

        // Reading a colour must still work although the pixels were let go.
        Assert.Equal(Color.Green.GByte, texture.GetPixel(1, 0).GByte);
        texture.SetPixel(0, 0, Color.Yellow);
        texture.Apply();
        var changed = Draw(DrawQuarters);

        // Unlike after the first upload, the pixels are still held after this draw, because the
        // texture has been changed since.
        Assert.True(texture.HoldsPixels);
        AssertColour(Color.Yellow, changed[25, 25], "changed corner");
        // The untouched corners show that the edit was applied to the whole recovered picture, not
        // to a blank one.
        AssertColour(Color.Green, changed[75, 25], "unchanged corner");
        AssertColour(Color.Blue, changed[25, 75], "unchanged corner");
    }

    [DisplayFact]
    public void NestedClipsIntersectAndPoppingRestoresTheOuterOne()
    {
        var pixels = Draw(r =>
        {
            // The outer clip spans x 50 to 250 and y 50 to 150, the inner x 100 to 400 and y 0 to
            // 100. Green may therefore appear only in x 100 to 250, y 50 to 100.
            r.PushClip(new RectF(50, 50, 200, 100));
            r.PushClip(new RectF(100, 0, 300, 100));
            r.FillRect(new RectF(0, 0, 400, 300), Color.Green);
            r.PopClip();
            // Back under the outer clip alone, red is cut to x 50 to 250 and y 120 to 150; the
            // probe at x = 60 lies left of the inner clip, so it fails if that one lingers.
            r.FillRect(new RectF(0, 120, 400, 180), Color.Red);
            r.PopClip();
            r.FillRect(new RectF(0, 250, 400, 50), Color.Blue);
        });

        AssertColour(Color.Green, pixels[150, 75], "inside both");
        AssertColour(Background, pixels[75, 75], "inside the outer clip only");
        AssertColour(Background, pixels[150, 25], "inside the inner clip only");
        AssertColour(Color.Red, pixels[60, 130], "after the inner pop");
        AssertColour(Background, pixels[260, 130], "outside the outer clip");
        AssertColour(Color.Blue, pixels[10, 280], "after the last pop");
    }

    [DisplayFact]
    public void RoundedShapesKeepToTheirRectangle()
    {
        var pixels = Draw(r =>
        {
            r.FillRoundedRect(new RectF(10, 10, 100, 60), 20f, Color.White);
            r.StrokeRoundedRect(new RectF(150, 10, 100, 60), 15f, 6f, Color.Red);
            r.FillCircle(new Vector2(330, 60), 40f, Color.Green);
        });

        AssertColour(Color.White, pixels[60, 40], "filled centre");
        // About 26 pixels from the corner's centre at (30, 30), so beyond the radius of 20.
        AssertColour(Background, pixels[11, 11], "cut corner");
        AssertColour(Color.Red, pixels[152, 40], "stroke, inside the left edge");
        // A stroke centred on the edge at x = 150 would cover 147 to 153 and light this pixel; the
        // 6 pixels must all lie inside.
        AssertColour(Background, pixels[147, 40], "outside the left edge");
        AssertColour(Background, pixels[200, 40], "inside the stroke");
        AssertColour(Color.Green, pixels[330, 60], "circle");
        AssertColour(Background, pixels[300, 25], "outside the circle");
    }

    [DisplayFact]
    public void TextDrawsInsideTheBoxItMeasures()
    {
        const string text = "Jingloo ♪\nÀé ß";
        var position = new Vector2(20, 40);
        var size = Vector2.Zero;

        var pixels = Draw(r =>
        {
            size = r.MeasureText(Font.DefaultBold, text, 48f);
            r.DrawText(Font.DefaultBold, text, position, 48f, Color.White);
        });

        // Two lines at size 48 make 96.
        Assert.Equal(96f, size.Y, 0.5f);
        Assert.InRange(size.X, 150f, 300f);
        int inside = 0, outside = 0;
        for (var y = 0; y < TestWindow.Height; y++)
        {
            for (var x = 0; x < TestWindow.Width; x++)
            {
                // Text is white on dark grey, so the red channel alone tells lit pixels; fainter
                // edge pixels are not counted.
                if (pixels[x, y].R < 128)
                    continue;
                // Letters such as J may reach a little past their advance (a negative side bearing), never much.
                var within = x >= position.X - 5 && x <= position.X + size.X + 5 && y >= position.Y - 1 && y <= position.Y + size.Y + 1;
                if (within)
                    inside++;
                else
                    outside++;
            }
        }
        // Guards the next check, which would also pass if nothing were drawn.
        Assert.True(inside > 1500, $"{inside} lit pixels in the box");
        Assert.Equal(0, outside);
    }

    /// <summary>Needs fonts with these characters (Debian's fonts-droid-fallback and fonts-symbola, which .ci/run installs).</summary>
    [DisplayFact(Tool = "fc-list")]
    public void CharactersTheInterfaceFontLacksAreDrawnWithTheMachinesFonts()
    {
        // The mark to beat: a font that put "?" for each missing character would light about this
        // many pixels.
        var questionMarks = Lit(Draw(r => r.DrawText(Font.DefaultBold, "??", new Vector2(20, 40), 64f, Color.White)));
        foreach (var text in new[] { "漢字", "かな", "🎵🎶" })
        {
            var width = 0f;
            var pixels = Draw(r =>
            {
                width = r.MeasureText(Font.DefaultBold, text, 64f).X;
                r.DrawText(Font.DefaultBold, text, new Vector2(20, 40), 64f, Color.White);
            });

            // Wide characters: two "?" (a font without them) measure under 60, two boxes (no font has them) 77.
            Assert.True(width > 85f, $"'{text}' measures {width}");
            Assert.True(Lit(pixels) > questionMarks, $"'{text}': {Lit(pixels)} lit pixels against {questionMarks} for two question marks");
        }
    }

    [DisplayFact]
    public void ACharacterNoFontHasIsAnOutlinedBox()
    {
        const float size = 100f;
        var width = 0f;
        var pixels = Draw(r =>
        {
            // U+10FFFD is a private-use character. It takes two chars in the string but must give
            // one box, 0.6 of the size wide; two boxes would measure 120.
            width = r.MeasureText(Font.Default, "\U0010FFFD", size).X;
            r.DrawText(Font.Default, "\U0010FFFD", new Vector2(20, 40), size, Color.White);
        });

        Assert.Equal(60f, width, 0.5f);
        AssertColour(Color.White, pixels[20 + 30, 40 + 19], "the top edge");
        AssertColour(Color.White, pixels[20 + 10, 40 + 50], "the left edge");
        AssertColour(Background, pixels[20 + 30, 40 + 50], "inside the box");
    }

    /// <summary>
    /// Counts pixels by their red channel, which the dark background, at about 26, never brings to
    /// 128.
    /// </summary>
    private static int Lit(RaylibColor[,] pixels)
    {
        var lit = 0;
        foreach (var pixel in pixels)
        {
            if (pixel.R >= 128)
                lit++;
        }
        return lit;
    }
}
