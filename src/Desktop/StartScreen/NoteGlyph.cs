using System.Numerics;
using Engine.Graphics;

namespace Desktop.StartScreen;

/// <summary>Music notes drawn from shapes: a round head, a stem and a flag, or two heads joined by a beam.</summary>
internal static class NoteGlyph
{
    public static void DrawEighth(IRenderer renderer, Vector2 head, float size, Color color)
    {
        var stemTop = Stem(renderer, head, size, color);
        // A hooked flag: out to the right, then curling back down.
        var bend = stemTop + new Vector2(size * 0.5f, size * 0.55f);
        renderer.DrawLine(stemTop, bend, size * 0.26f, color);
        renderer.FillCircle(bend, size * 0.12f, color);
        renderer.DrawLine(bend, bend + new Vector2(-size * 0.08f, size * 0.5f), size * 0.2f, color);
    }

    public static void DrawBeamed(IRenderer renderer, Vector2 firstHead, float size, Color color)
    {
        var secondHead = firstHead + new Vector2(size * 1.6f, -size * 0.3f);
        var firstTop = Stem(renderer, firstHead, size, color);
        var secondTop = Stem(renderer, secondHead, size, color);
        renderer.DrawLine(firstTop + new Vector2(0f, size * 0.15f), secondTop + new Vector2(0f, size * 0.15f), size * 0.32f, color);
    }

    private static Vector2 Stem(IRenderer renderer, Vector2 head, float size, Color color)
    {
        renderer.FillCircle(head, size * 0.42f, color);
        var stemBottom = head + new Vector2(size * 0.36f, -size * 0.1f);
        var stemTop = stemBottom - new Vector2(0f, size * 1.7f);
        renderer.DrawLine(stemBottom, stemTop, MathF.Max(1.5f, size * 0.12f), color);
        return stemTop;
    }
}
