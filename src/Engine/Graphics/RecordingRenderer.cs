/*
 * Turns each draw call into a DrawCall holding a kind, a bounding rectangle and a colour, so that
 * what a frame drew can be inspected without a window. Clear starts the record of a frame and the
 * other draw methods append to the same list in call order. Batches of points are reduced to one
 * box by Bounds, and text gets its box from MeasureText. The clip stack is kept apart: it is
 * tracked for ClipDepth, but recorded rectangles are not cut to it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Graphics;

/// <summary>A renderer without a screen: it keeps the draw calls of the last frame for tests and the trace.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> calls = [];
    private readonly Stack<RectF> clips = new();

    /// <summary>Width of one character relative to the font size, for text measurement without a font file.</summary>
    public const float CharacterWidth = 0.55f;

    /// <summary>
    /// Exposes the live list, not a snapshot: the next Clear empties it, so copy the entries to
    /// compare two frames.
    /// </summary>
    public IReadOnlyList<DrawCall> Calls => calls;

    /// <summary>
    /// Evaluated lazily over the live list, so each enumeration sees the calls present at that
    /// time; drawing while enumerating throws.
    /// </summary>
    public IEnumerable<string> Texts => calls.Where(c => c.Kind == "text").Select(c => c.Text!);

    public int ClipDepth => clips.Count;

    /// <summary>False records the edge fringes a window without multisampling draws.</summary>
    public bool SmoothsEdges { get; init; } = true;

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

    /// <summary>Records the fringes as one call bounding every quad.</summary>
    public void FillFringes(ReadOnlySpan<Vector2> quads, Color color)
    {
        if (quads.Length < 4)
            return;
        calls.Add(new DrawCall("fringes", Bounds(quads), color));
    }

    /// <summary>
    /// The box spans the end points only and leaves thickness out, so a horizontal line has a
    /// height of 0.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        calls.Add(new DrawCall("line", RectF.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color));

    public void DrawTexture(Texture2D texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Color tint) =>
        calls.Add(new DrawCall("texture", destination, tint, TextureName: texture.Name));

    public void DrawTexturedTriangles(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        // Bounds reads the first point, so an empty span must be turned away before it gets there.
        if (positions.Length == 0)
            return;
        calls.Add(new DrawCall("textured-triangles", Bounds(positions), tint, TextureName: texture.Name));
    }

    /// <summary>The bounding box, four points a step: the coordinates alternate x, y in the vector lanes.</summary>
    private static RectF Bounds(ReadOnlySpan<Vector2> positions)
    {
        // Views the points as floats without copying, so from here i counts floats, two per point.
        var coordinates = MemoryMarshal.Cast<Vector2, float>(positions);
        // Starting from a real point rather than from zero keeps the origin out of the box;
        // callers guarantee there is at least one.
        var min = positions[0];
        var max = positions[0];
        var i = 0;
        if (Vector256.IsHardwareAccelerated && coordinates.Length >= Vector256<float>.Count)
        {
            // Needs eight floats to load, which the length check above ensures. The loop reads
            // this first block again, which leaves the minimum and maximum unchanged.
            var lanesMin = Vector256.Create(coordinates);
            var lanesMax = lanesMin;
            for (; i + Vector256<float>.Count <= coordinates.Length; i += Vector256<float>.Count)
            {
                var lanes = Vector256.Create(coordinates[i..]);
                lanesMin = Vector256.Min(lanesMin, lanes);
                lanesMax = Vector256.Max(lanesMax, lanes);
            }
            // Folds the four lane pairs into one point: even lanes hold x and odd lanes y, hence
            // the step of 2.
            for (var lane = 0; lane < Vector256<float>.Count; lane += 2)
            {
                min = Vector2.Min(min, new Vector2(lanesMin[lane], lanesMin[lane + 1]));
                max = Vector2.Max(max, new Vector2(lanesMax[lane], lanesMax[lane + 1]));
            }
        }
        // Finishes the points that did not fill a block. With 10 points there are 20 floats, the
        // vector loop stops at i = 16, and p runs over 8 and 9. If the vector path was skipped, i
        // is 0 and every point is handled here.
        for (var p = i / 2; p < positions.Length; p++)
        {
            min = Vector2.Min(min, positions[p]);
            max = Vector2.Max(max, positions[p]);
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
        var lines = 1;
        var longest = 0;
        var start = 0;
        // Runs one step past the end so that the last line is measured like those closed by a
        // newline. "ab\ncde" at size 20 gives 2 lines with a longest of 3, so 33 by 40; an empty
        // text still counts as one line of zero width.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;
            longest = Math.Max(longest, i - start);
            if (i < text.Length)
                lines++;
            start = i + 1;
        }
        return new Vector2(longest * size * CharacterWidth, lines * size);
    }

    /// <summary>
    /// Each entry is already intersected with the one below, so the top alone is the effective clip
    /// and a nested clip can only shrink it.
    /// </summary>
    public void PushClip(RectF rect) => clips.Push(clips.Count == 0 ? rect : clips.Peek().Intersect(rect));

    public void PopClip()
    {
        // A pop without a matching push is ignored instead of throwing.
        if (clips.Count > 0)
            clips.Pop();
    }
}
