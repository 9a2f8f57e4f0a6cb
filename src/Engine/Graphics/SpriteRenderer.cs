using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Graphics;

/// <summary>
/// A sprite drawn in the world (see <see cref="WorldView"/>) at its object's position, scale and turn about the
/// depth axis, tinted by <see cref="color"/>. A sprite of 100 pixels per unit draws one world unit per pixel.
/// </summary>
public sealed class SpriteRenderer : MonoBehaviour
{
    public const float ReferencePixelsPerUnit = 100f;

    public Sprite? sprite;
    public Color color = Color.White;

    protected override void OnEnable() => WorldSpriteLayer.Add(this);

    protected override void OnDisable() => WorldSpriteLayer.Remove(this);

    protected override void OnDestroy() => WorldSpriteLayer.Remove(this);

    internal void DrawWorld(IRenderer renderer)
    {
        if (sprite is null || !IsActiveAndEnabled || color.A <= 0f)
            return;
        var scale = Transform.LossyScale;
        var size = sprite.Size * (ReferencePixelsPerUnit / sprite.PixelsPerUnit) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * WorldView.PixelsPerUnit;
        var centre = WorldView.WorldToScreen(new Vector2(Transform.Position.X, Transform.Position.Y));
        var origin = new Vector2(sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y);
        // World angles turn anticlockwise with y up; the screen's turn clockwise with y down.
        renderer.DrawTexture(sprite.Texture, sprite.Region, new RectF(centre.X - origin.X, centre.Y - origin.Y, size.X, size.Y), origin, -Transform.EulerAngles.Z, color);
    }
}
