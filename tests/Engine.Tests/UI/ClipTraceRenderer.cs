/*
 * Wraps a RecordingRenderer and forwards each call to it, while writing clip changes and the
 * traced kinds of draw call into one ordered list of strings. Install it as EngineLoop.Renderer,
 * step the host, then read Trace, ClipDepth or LastVertices. Clear starts a new trace, so Trace
 * describes the drawing since the last clear.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.UI;

/// <summary>A recording renderer that also keeps, in order, the clip pushes and pops between the draw calls.</summary>
public sealed class ClipTraceRenderer : IRenderer
{
    /// <summary>
    /// Keeps the clip depth and answers text measurements, so every call has to be forwarded even
    /// when it is not traced.
    /// </summary>
    private readonly RecordingRenderer inner = new();

    /// <summary>"push {rect}", "pop", or the kind of a draw call with its colour's red channel, e.g. "rect 0.5".</summary>
    public List<string> Trace { get; } = [];

    public int ClipDepth => inner.ClipDepth;

    /// <summary>Screen position and texture coordinate of every vertex of the last textured triangle list.</summary>
    public List<(Vector2 Position, Vector2 Uv)> LastVertices { get; } = [];

    /// <summary>
    /// Empties the trace but leaves LastVertices alone: those stay until the next textured triangle
    /// list replaces them.
    /// </summary>
    public void Clear(Color color)
    {
        Trace.Clear();
        inner.Clear(color);
    }

    public void FillRect(RectF rect, Color color) => Note("rect", color, () => inner.FillRect(rect, color));

    public void FillRoundedRect(RectF rect, float radius, Color color) => Note("rounded-rect", color, () => inner.FillRoundedRect(rect, radius, color));

    /// <summary>
    /// Forwarded without a trace entry, as are circles, fringes and lines, so a test that compares
    /// the whole trace does not see them.
    /// </summary>
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => inner.StrokeRoundedRect(rect, radius, thickness, color);

    public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(center, radius, color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Note("triangle", color, () => inner.FillTriangle(a, b, c, color));

    public void FillFringes(ReadOnlySpan<Vector2> quads, Color color) => inner.FillFringes(quads, color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => inner.DrawLine(from, to, thickness, color);

    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Color tint) =>
        Note("texture", tint, () => inner.DrawTexture(texture, source, destination, origin, rotationDegrees, tint));

    /// <summary>
    /// Cannot go through Note, because a lambda may not capture a ReadOnlySpan; the trace entry is
    /// therefore added here directly.
    /// </summary>
    public void DrawTexturedTriangles(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        Trace.Add($"textured-triangles {tint.R}");
        LastVertices.Clear();
        // The pairs are copied out, since a span must not be kept after the call. uvs needs at
        // least as many entries as positions.
        for (var i = 0; i < positions.Length; i++)
            LastVertices.Add((positions[i], uvs[i]));
        inner.DrawTexturedTriangles(texture, positions, uvs, tint);
    }

    public void DrawText(Font font, string text, Vector2 position, float size, Color color) => Note("text", color, () => inner.DrawText(font, text, position, size, color));

    public Vector2 MeasureText(Font font, string text, float size) => inner.MeasureText(font, text, size);

    public void PushClip(RectF rect)
    {
        Trace.Add($"push {rect}");
        inner.PushClip(rect);
    }

    public void PopClip()
    {
        Trace.Add("pop");
        inner.PopClip();
    }

    /// <summary>
    /// Adds the entry before drawing, so the trace keeps the order in which calls arrive. Only the
    /// red channel is written, which is why tests give their graphics different reds.
    /// </summary>
    private void Note(string kind, Color color, Action draw)
    {
        Trace.Add($"{kind} {color.R}");
        draw();
    }
}
