/*
 * Checks that the painter's bounded fills, FillCircle and ModeArt.Note, change exactly the pixels
 * that a plain Fill of the same shape would. Each case paints the shape both ways on two identical
 * canvases and compares all their bytes, so a box cut too tight, or one placed wrongly at the
 * canvas edge, shows up.
 */
using System.Numerics;
using Assets.UI.Art;
using Engine.Graphics;

namespace Game.Tests.Assets.UI;

/// <summary>Fills within a box paint exactly what the same shape filled over the whole canvas paints.</summary>
public sealed class PainterTests
{
    private static readonly Color Sky = Color.FromHex("#2A1B5C");

    /// <summary>
    /// The second and third discs reach past the canvas edges, where the box has to be clipped; the
    /// last has a soft edge of 30, which the box must leave room for.
    /// </summary>
    [Theory]
    [InlineData(480f, 270f, 38f, 1f)]
    [InlineData(2f, 3f, 2.5f, 1f)]
    [InlineData(958f, 539f, 40f, 1f)]
    [InlineData(300f, 200f, 60f, 30f)]
    public void ADiscFilledWithinItsBoxIsTheDiscFilledOverTheCanvas(float x, float y, float radius, float softness)
    {
        var whole = Canvas();
        whole.Fill(Shapes.Circle(new Vector2(x, y), radius), Color.White.WithAlpha(0.7f), softness);
        var boxed = Canvas();
        boxed.FillCircle(new Vector2(x, y), radius, Color.White.WithAlpha(0.7f), softness);

        Assert.Equal(Pixels(whole), Pixels(boxed));
    }

    [Theory]
    [InlineData(90f, 160f)]
    [InlineData(10f, 10f)]
    [InlineData(940f, 520f)]
    public void ANoteFilledWithinItsBoxIsTheNoteFilledOverTheCanvas(float x, float y)
    {
        var at = new Vector2(x, y);
        var whole = Canvas();
        // Spells out the note's head, stem and flag, so a change to the shape in ModeArt.Note must
        // be repeated here.
        whole.Fill(Shapes.Union(
            Shapes.Circle(at + new Vector2(-14, 34), 16),
            Shapes.Capsule(at + new Vector2(0, 34), at + new Vector2(0, -30), 8),
            Shapes.Capsule(at + new Vector2(0, -30), at + new Vector2(24, -12), 8)), Color.White);
        var boxed = Canvas();
        ModeArt.Note(boxed, at, Color.White);

        Assert.Equal(Pixels(whole), Pixels(boxed));
    }

    /// <summary>Large enough to be painted row by row on several cores.</summary>
    private static Painter Canvas()
    {
        var painter = new Painter(960, 540);
        // A constant of -1 puts each point inside the shape, so the gradient covers the whole
        // canvas.
        painter.Fill(_ => -1f, p => Color.Lerp(Sky, Color.Black, p.Y / 540f));
        return painter;
    }

    private static byte[] Pixels(Painter painter) => painter.ToTexture("test").Pixels;
}
