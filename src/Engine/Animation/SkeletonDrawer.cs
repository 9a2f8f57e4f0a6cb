using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// Draws a posed skeleton: each slot's attachment, back to front, moved by its bone's world matrix and
/// then into screen pixels, tinted by attachment, slot, skeleton and caller colours. A caller that draws the same
/// skeleton every frame passes its own cache, so that only the slots that moved are mapped again. Main thread only:
/// the scratch buffers are shared.
/// </summary>
internal static class SkeletonDrawer
{
    private static Vector2[] points = new Vector2[1024];
    private static Vector2[] fringes = new Vector2[1024];
    private static readonly Vector2[] quad = new Vector2[6];
    private static readonly Vector2[] quadUvs = new Vector2[6];

    /// <param name="toScreen">Skeleton space (y up) to screen pixels (y down).</param>
    public static void Draw(Skeleton skeleton, Matrix3x2 toScreen, Color tint, IRenderer renderer, SkeletonScreenCache? cache = null)
    {
        var skeletonColor = new Color(skeleton.R, skeleton.G, skeleton.B, skeleton.A) * tint;
        if (skeletonColor.A <= 0f)
            return;
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var slotColor = slot.Color * skeletonColor;
            if (slotColor.A <= 0f)
                continue;
            if (slot.Attachment is ShapeAttachment shape && cache is not null)
            {
                var screen = cache.For(i);
                var mapped = screen.Map(shape.Mesh, slot.Bone.WorldMatrix * toScreen);
                DrawParts(shape.Mesh, mapped, renderer.SmoothsEdges ? null : screen.Fringes(shape.Mesh), slotColor, renderer);
            }
            else if (slot.Attachment is { } attachment)
                DrawAttachment(attachment, slot.Bone.WorldMatrix * toScreen, slotColor, renderer);
        }
    }

    /// <param name="matrix">The attachment's bone space to screen pixels.</param>
    public static void DrawAttachment(Attachment attachment, Matrix3x2 matrix, Color color, IRenderer renderer)
    {
        switch (attachment)
        {
            case ShapeAttachment shape:
                DrawShape(shape.Mesh, matrix, color, renderer);
                break;
            case ImageAttachment image:
                DrawImage(image, matrix, color, renderer);
                break;
        }
    }

    private static void DrawShape(ShapeMesh mesh, Matrix3x2 matrix, Color color, IRenderer renderer)
    {
        var source = mesh.Positions;
        if (points.Length < source.Length)
            points = new Vector2[Math.Max(source.Length, points.Length * 2)];
        PointMapping.Transform(source, matrix, points);
        Vector2[]? edges = null;
        if (!renderer.SmoothsEdges)
        {
            var outline = mesh.Outline;
            if (fringes.Length < outline.EdgeCount * 4)
                fringes = new Vector2[Math.Max(outline.EdgeCount * 4, fringes.Length * 2)];
            EdgeFringe.Build(points, outline.Edges, fringes);
            edges = fringes;
        }
        DrawParts(mesh, points, edges, color, renderer);
    }

    /// <param name="screenPoints">The mesh's triangles in screen pixels.</param>
    /// <param name="fringes">The outline's edge fringes in screen pixels, when the renderer needs them.</param>
    private static void DrawParts(ShapeMesh mesh, Vector2[] screenPoints, Vector2[]? fringes, Color color, IRenderer renderer)
    {
        var parts = mesh.PartList;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var partColor = part.Color * color;
            if (partColor.A <= 0f)
                continue;
            renderer.FillTriangles(screenPoints.AsSpan(part.Start, part.Count), partColor);
            if (fringes is not null)
            {
                var starts = mesh.Outline.PartStarts;
                renderer.FillFringes(fringes.AsSpan(starts[i] * 4, (starts[i + 1] - starts[i]) * 4), partColor);
            }
        }
    }

    private static void DrawImage(ImageAttachment image, Matrix3x2 matrix, Color color, IRenderer renderer)
    {
        var sprite = image.Sprite;
        var texture = sprite.Texture;
        var region = sprite.Region;
        var u0 = region.X / texture.Width;
        var u1 = region.XMax / texture.Width;
        // Texture rows run top down; the attachment's y runs up.
        var vTop = region.Y / texture.Height;
        var vBottom = region.YMax / texture.Height;
        var bl = Vector2.Transform(new Vector2(image.X, image.Y), matrix);
        var tl = Vector2.Transform(new Vector2(image.X, image.Y + image.Height), matrix);
        var tr = Vector2.Transform(new Vector2(image.X + image.Width, image.Y + image.Height), matrix);
        var br = Vector2.Transform(new Vector2(image.X + image.Width, image.Y), matrix);
        (quad[0], quad[1], quad[2], quad[3], quad[4], quad[5]) = (bl, tl, tr, bl, tr, br);
        (quadUvs[0], quadUvs[1], quadUvs[2], quadUvs[3], quadUvs[4], quadUvs[5]) =
            (new(u0, vBottom), new(u0, vTop), new(u1, vTop), new(u0, vBottom), new(u1, vTop), new(u1, vBottom));
        renderer.DrawTexturedTriangles(texture, quad, quadUvs, color);
    }
}
