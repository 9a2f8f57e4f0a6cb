using System.Numerics;

namespace Engine.Graphics;

/// <summary>A renderer without a screen: it keeps the draw calls of the last frame for tests and the trace.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> calls = [];
    private readonly Stack<RectF> clips = new();

    /// <summary>Width of one character relative to the font size, for text measurement without a font file.</summary>
    public const float CharacterWidth = 0.55f;

    public IReadOnlyList<DrawCall> Calls => calls;

    public IEnumerable<string> Texts => calls.Where(c => c.Kind == "text").Select(c => c.Text!);

    public int ClipDepth => clips.Count;

    public void Clear(Color color)
    {
        calls.Clear();
        calls.Add(new DrawCall("clear", default, color));
    }

    public void FillRect(RectF rect, Color color) => calls.Add(new DrawCall("rect", rect, color));

    public void FillRoundedRect(RectF rect, float radius, Color color) => calls.Add(new DrawCall("rounded-rect", rect, color));

    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => calls.Add(new DrawCall("rounded-rect-outline", rect, color));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        calls.Add(new DrawCall("circle", new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        calls.Add(new DrawCall("triangle", RectF.FromMinMax(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))), color));

    /// <summary>Records the whole list as one call bounding every triangle.</summary>
    public void FillTriangles(ReadOnlySpan<Vector2> positions, Color color)
    {
        if (positions.Length < 3)
            return;
        calls.Add(new DrawCall("triangles", Bounds(positions), color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        calls.Add(new DrawCall("line", RectF.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color));

    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Color tint) =>
        calls.Add(new DrawCall("texture", destination, tint, TextureName: texture.Name));

    public void DrawTexturedTriangles(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (positions.Length == 0)
            return;
        calls.Add(new DrawCall("textured-triangles", Bounds(positions), tint, TextureName: texture.Name));
    }

    private static RectF Bounds(ReadOnlySpan<Vector2> positions)
    {
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    public void DrawText(Font font, string text, Vector2 position, float size, Color color)
    {
        var measured = MeasureText(font, text, size);
        calls.Add(new DrawCall("text", new RectF(position.X, position.Y, measured.X, measured.Y), color, text));
    }

    public Vector2 MeasureText(Font font, string text, float size)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => l.Length) * size * CharacterWidth, lines.Length * size);
    }

    public void PushClip(RectF rect) => clips.Push(clips.Count == 0 ? rect : clips.Peek().Intersect(rect));

    public void PopClip()
    {
        if (clips.Count > 0)
            clips.Pop();
    }
}
