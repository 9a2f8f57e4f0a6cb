using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>A nine-slice layout: the corners keep their size, the edges and middle stretch.</summary>
internal static class SliceGeometry
{
    /// <param name="border">Left, bottom, right, top in local units.</param>
    /// <param name="uvBorder">The same borders as fractions of the sprite.</param>
    public static void Build(UIMesh mesh, RectF rect, Vector4 border, Vector4 uvBorder)
    {
        // Borders wider than the rectangle shrink together so the corners meet.
        var horizontal = border.X + border.Z;
        if (horizontal > rect.Width && horizontal > 0f)
        {
            var k = rect.Width / horizontal;
            border.X *= k;
            border.Z *= k;
        }
        var vertical = border.Y + border.W;
        if (vertical > rect.Height && vertical > 0f)
        {
            var k = rect.Height / vertical;
            border.Y *= k;
            border.W *= k;
        }

        Span<float> xs = [rect.X, rect.X + border.X, rect.XMax - border.Z, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y, rect.YMax - border.W, rect.YMax];
        Span<float> us = [0f, uvBorder.X, 1f - uvBorder.Z, 1f];
        Span<float> vs = [0f, uvBorder.Y, 1f - uvBorder.W, 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = RectF.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                mesh.AddQuad(cell, new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
            }
        }
    }
}
