using System.Numerics;

namespace Engine.Graphics;

/// <summary>One recorded drawing operation of the headless host.</summary>
public readonly record struct DrawCall(string Kind, RectF Bounds, Color Color, string? Text = null, string? TextureName = null)
{
    public static DrawCall At(string kind, Vector2 point, Color color) => new(kind, new RectF(point.X, point.Y, 0, 0), color);
}
