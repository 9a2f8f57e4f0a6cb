using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// Everything the engine draws goes through here. Coordinates are screen pixels,
/// origin top-left, y down. The window host draws with the window library; the headless host records.
/// </summary>
public interface IRenderer
{
    void Clear(Color color);

    void FillRect(RectF rect, Color color);

    void FillRoundedRect(RectF rect, float radius, Color color);

    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Fills a list of triangles (three points each) of one colour in one call.</summary>
    void FillTriangles(ReadOnlySpan<Vector2> positions, Color color)
    {
        for (var i = 0; i + 2 < positions.Length; i += 3)
            FillTriangle(positions[i], positions[i + 1], positions[i + 2], color);
    }

    /// <summary>
    /// Whether filled edges come out smooth as they are drawn (a multisampled window, a recording); where they do
    /// not, filled shapes add a fringe along their outlines (<see cref="FillFringes"/>).
    /// </summary>
    bool SmoothsEdges => true;

    /// <summary>
    /// Fills quads of four points each, the first two on a shape's edge and the last two a pixel outside it, fading
    /// from the colour along the edge to transparent outside.
    /// </summary>
    void FillFringes(ReadOnlySpan<Vector2> quads, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws <paramref name="source"/> of the texture into <paramref name="destination"/>, rotated by
    /// <paramref name="rotationDegrees"/> (clockwise on screen) about <paramref name="origin"/>, an offset from the destination's corner.</summary>
    void DrawTexture(Texture2D texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>Draws a textured triangle fan or list given in screen space with texture coordinates in [0, 1].</summary>
    void DrawTexturedTriangles(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>Text with its top-left corner at <paramref name="position"/>; <paramref name="size"/> is the line height in pixels.</summary>
    void DrawText(Font font, string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(Font font, string text, float size);

    /// <summary>Restricts drawing to the rectangle (intersected with any enclosing clip) until the matching pop.</summary>
    void PushClip(RectF rect);

    void PopClip();
}
