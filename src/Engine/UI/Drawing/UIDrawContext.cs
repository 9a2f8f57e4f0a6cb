using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// What a graphic needs while it draws: the renderer, the canvas-group alpha above it and its own
/// local-to-screen mapping. Local points are in the graphic's rectangle space (y up).
/// </summary>
public sealed class UIDrawContext
{
    private Matrix4x4 toWorld;
    private int screenHeight;

    internal UIDrawContext(IRenderer renderer) => Renderer = renderer;

    public IRenderer Renderer { get; }

    /// <summary>The product of the alphas of the canvas groups above the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Pixels per local unit along each axis of the graphic being drawn.</summary>
    public Vector2 Scale => new(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());

    /// <summary>The graphic is neither rotated nor mirrored on screen, so rectangles stay rectangles.</summary>
    public bool IsAxisAligned { get; private set; }

    internal void Begin(Engine.Core.Transform transform)
    {
        toWorld = transform.LocalToWorld;
        screenHeight = Engine.Core.Screen.Height;
        const float tolerance = 1e-4f;
        IsAxisAligned = MathF.Abs(toWorld.M12) < tolerance && MathF.Abs(toWorld.M21) < tolerance && toWorld.M11 > 0f && toWorld.M22 > 0f;
    }

    /// <summary>What maps local points to screen pixels: the graphic's matrix and the screen height.</summary>
    internal (Matrix4x4 ToWorld, int ScreenHeight) Mapping => (toWorld, screenHeight);

    /// <summary>A local point (at z 0) in screen pixels, y down: the world matrix's plane part only.</summary>
    public Vector2 ToScreen(Vector2 local) =>
        new(local.X * toWorld.M11 + local.Y * toWorld.M21 + toWorld.M41, screenHeight - (local.X * toWorld.M12 + local.Y * toWorld.M22 + toWorld.M42));

    /// <summary>The screen bounds (pixels, y down) of a local rectangle.</summary>
    public RectF ToScreen(RectF local)
    {
        if (IsAxisAligned)
        {
            // Neither rotated nor mirrored: the lower-left corner lands at the screen's bottom left, the other at its top right.
            var bottomLeft = ToScreen(new Vector2(local.X, local.Y));
            var topRight = ToScreen(new Vector2(local.XMax, local.YMax));
            return RectF.FromMinMax(new Vector2(bottomLeft.X, topRight.Y), new Vector2(topRight.X, bottomLeft.Y));
        }
        var a = ToScreen(new Vector2(local.X, local.Y));
        var b = ToScreen(new Vector2(local.X, local.YMax));
        var c = ToScreen(new Vector2(local.XMax, local.YMax));
        var d = ToScreen(new Vector2(local.XMax, local.Y));
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Maps local points to screen pixels, one for one.</summary>
    internal void ToScreen(ReadOnlySpan<Vector2> local, Span<Vector2> screen)
    {
        for (var i = 0; i < local.Length; i++)
            screen[i] = ToScreen(local[i]);
    }

    /// <summary>Draws a triangle list already in screen pixels; <paramref name="points"/> holds whole triangles.</summary>
    internal void DrawScreenTriangles(Texture2D? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        var count = points.Length;
        if (texture is not null)
        {
            Renderer.DrawTexturedTriangles(texture, points, uvs, color);
            return;
        }
        for (var i = 0; i < count; i += 3)
            Renderer.FillTriangle(points[i], points[i + 1], points[i + 2], color);
    }
}
