using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using Color = Engine.Graphics.Color;
using EngineFont = Engine.Graphics.Font;
using EngineTexture = Engine.Graphics.Texture2D;

namespace Desktop.Graphics;

/// <summary>Draws the engine's frame with the window library. Must be used between BeginDrawing and EndDrawing.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    // GL_QUADS, for rlgl's immediate mode.
    private const int QuadsMode = 0x0007;
    private const int TrianglesPerBatch = 1000;
    private readonly TextureCache textures = new();
    private readonly FontCache fonts;
    private readonly Stack<RectF> clips = new();

    /// <param name="smoothsEdges">Whether the window multisamples; without, filled shapes come with edge fringes.</param>
    public RaylibRenderer(FontLocator fontLocator, bool smoothsEdges)
    {
        SmoothsEdges = smoothsEdges;
        fonts = new FontCache(fontLocator);
        // Lines of text then sit exactly one text size apart, as MeasureText reports.
        Raylib.SetTextLineSpacing(0);
    }

    public void Clear(Color color)
    {
        while (clips.Count > 0)
            PopClip();
        Raylib.ClearBackground(color.ToRaylib());
    }

    public void FillRect(RectF rect, Color color) => Raylib.DrawRectangleRec(ToRectangle(rect), color.ToRaylib());

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        var roundness = Roundness(rect, radius);
        if (roundness <= 0f)
            FillRect(rect, color);
        else
            Raylib.DrawRectangleRounded(ToRectangle(rect), roundness, 0, color.ToRaylib());
    }

    /// <summary>The stroke lies inside the rectangle, so an outlined element keeps its bounds.</summary>
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        if (thickness <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        thickness = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2f);
        // The library draws its outline outside the rectangle it is given: hand it the inner edge.
        var inner = new RectF(rect.X + thickness, rect.Y + thickness, rect.Width - 2 * thickness, rect.Height - 2 * thickness);
        var roundness = Roundness(inner, radius - thickness);
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(inner), roundness, 0, thickness, color.ToRaylib());
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f)
            return;
        Raylib.DrawCircleSector(center, radius, 0f, 360f, CircleSegments(radius), color.ToRaylib());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (IsClockwiseOnScreen(a, b, c))
            (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color.ToRaylib());
    }

    public bool SmoothsEdges { get; }

    /// <summary>Quads with a colour at each corner: the shape's colour along the edge, transparent a pixel outside.</summary>
    public void FillFringes(ReadOnlySpan<Vector2> quads, Color color)
    {
        var count = quads.Length / 4 * 4;
        if (count == 0)
            return;
        var solid = color.ToRaylib();
        for (var start = 0; start < count; start += TrianglesPerBatch * 4)
        {
            var end = Math.Min(count, start + TrianglesPerBatch * 4);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(QuadsMode);
            for (var i = start; i < end; i += 4)
            {
                if (IsClockwiseOnScreen(quads[i], quads[i + 1], quads[i + 2]))
                {
                    FringeVertex(quads[i], solid, 255);
                    FringeVertex(quads[i + 3], solid, 0);
                    FringeVertex(quads[i + 2], solid, 0);
                    FringeVertex(quads[i + 1], solid, 255);
                }
                else
                {
                    FringeVertex(quads[i], solid, 255);
                    FringeVertex(quads[i + 1], solid, 255);
                    FringeVertex(quads[i + 2], solid, 0);
                    FringeVertex(quads[i + 3], solid, 0);
                }
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(from, to, thickness, color.ToRaylib());

    public void DrawTexture(EngineTexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        // The library places the origin point at the destination's position; ours is an offset from its corner.
        var placed = destination with { X = destination.X + origin.X, Y = destination.Y + origin.Y };
        Raylib.DrawTexturePro(textures.Get(texture), ToRectangle(source), ToRectangle(placed), origin, rotationDegrees, tint.ToRaylib());
    }

    /// <summary>Positions and texture coordinates form a triangle list: every three vertices are one triangle.</summary>
    public void DrawTexturedTriangles(EngineTexture texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        var count = Math.Min(positions.Length, uvs.Length) / 3 * 3;
        if (count == 0)
            return;
        var id = textures.Get(texture).Id;
        var color = tint.ToRaylib();
        for (var start = 0; start < count; start += TrianglesPerBatch * 3)
        {
            var end = Math.Min(count, start + TrianglesPerBatch * 3);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            // Each triangle goes in as a quad with its last corner twice, as the library draws its own
            // triangles: switching its batch to triangle mode would drop the texture of the next quads drawn.
            Rlgl.SetTexture(id);
            Rlgl.Begin(QuadsMode);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = start; i < end; i += 3)
            {
                var (second, third) = IsClockwiseOnScreen(positions[i], positions[i + 1], positions[i + 2]) ? (i + 2, i + 1) : (i + 1, i + 2);
                Vertex(positions[i], uvs[i]);
                Vertex(positions[second], uvs[second]);
                Vertex(positions[third], uvs[third]);
                Vertex(positions[third], uvs[third]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void DrawText(EngineFont font, string text, Vector2 position, float size, Color color)
    {
        if (text.Length == 0 || size <= 0f)
            return;
        var tint = color.ToRaylib();
        foreach (var run in fonts.Runs(font, text))
        {
            if (run.Face is null)
            {
                for (var box = 0; box < run.Text.EnumerateRunes().Count(); box++)
                    position.X += MissingGlyph(position, size, tint);
            }
            else if (run.Face.TryGet(out var face))
            {
                var spacing = run.Face.SpacingPerSize * size;
                Raylib.DrawTextEx(face, run.Text, position, size, spacing, tint);
                position.X += Raylib.MeasureTextEx(face, run.Text, size, spacing).X + spacing;
            }
        }
    }

    public Vector2 MeasureText(EngineFont font, string text, float size)
    {
        if (text.Length == 0 || size <= 0f)
            return new Vector2(0f, MathF.Max(0f, size));
        var width = 0f;
        var height = size;
        var runs = fonts.Runs(font, text);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Face is null)
                width += run.Text.EnumerateRunes().Count() * MissingGlyphWidth(size);
            else if (run.Face.TryGet(out var face))
            {
                var spacing = run.Face.SpacingPerSize * size;
                var measured = Raylib.MeasureTextEx(face, run.Text, size, spacing);
                width += measured.X + (i > 0 ? spacing : 0f);
                height = MathF.Max(height, measured.Y);
            }
        }
        return new Vector2(width, height);
    }

    public void PushClip(RectF rect)
    {
        var clip = clips.Count == 0 ? rect : clips.Peek().Intersect(rect);
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
            return;
        clips.Pop();
        if (clips.Count > 0)
            Scissor(clips.Peek());
        else
            Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }

    private static float MissingGlyphWidth(float size) => size * 0.6f;

    /// <summary>An outlined box where a character stands that no font on the machine can draw; its advance.</summary>
    private static float MissingGlyph(Vector2 position, float size, Raylib_cs.Color tint)
    {
        var width = MissingGlyphWidth(size);
        var box = new Rectangle(position.X + width * 0.15f, position.Y + size * 0.18f, width * 0.7f, size * 0.66f);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, size / 16f), tint);
        return width;
    }

    private static void Scissor(RectF clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
    }

    /// <param name="alpha">The share of the colour's own alpha, 0 to 255.</param>
    private static void FringeVertex(Vector2 position, Raylib_cs.Color color, int alpha)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, (byte)(color.A * alpha / 255));
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private static void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    /// <summary>The library wants triangles counter-clockwise as seen on a y-down screen; clockwise ones are culled.</summary>
    private static bool IsClockwiseOnScreen(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f;

    /// <summary>The library's roundness is the corner radius relative to half the shorter side.</summary>
    private static float Roundness(RectF rect, float radius)
    {
        var half = MathF.Min(rect.Width, rect.Height) / 2f;
        return radius < 1f || half <= 0f ? 0f : MathF.Min(1f, radius / half);
    }

    private static int CircleSegments(float radius) => Math.Clamp((int)(MathF.Sqrt(radius) * 8f), 24, 180);

    private static Rectangle ToRectangle(RectF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
