using System.Numerics;
using Engine.Animation;

namespace Assets.Characters;

/// <summary>
/// Paints a posed skeleton with its figure's art: each visible slot's drawing through its bone's world matrix and
/// the slot's colour. The skeleton must show <paramref name="art"/>'s skin.
/// </summary>
public static class FigurePainter
{
    /// <param name="toPixels">From skeleton units (y up) to the image's pixels (y down).</param>
    public static void Paint(ShapeRasteriser target, Skeleton skeleton, FigureSkin art, Matrix3x2 toPixels)
    {
        skeleton.UpdateWorldTransform();
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is null || art.Find(slot.Data.Name, slot.Attachment.Name) is not { } drawing)
                continue;
            var matrix = slot.Bone.WorldMatrix * toPixels;
            foreach (var shape in drawing.Shapes())
                target.Fill(shape, matrix, slot.Color);
        }
    }

    /// <summary>The extent of everything the posed skeleton shows, in skeleton units.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(Skeleton skeleton, FigureSkin art)
    {
        skeleton.UpdateWorldTransform();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in skeleton.DrawOrder)
        {
            if (slot.Attachment is null || art.Find(slot.Data.Name, slot.Attachment.Name) is not { } drawing)
                continue;
            foreach (var shape in drawing.Shapes())
            {
                var (lo, hi) = shape.Bounds();
                foreach (var corner in new[] { lo, hi, new Vector2(lo.X, hi.Y), new Vector2(hi.X, lo.Y) })
                {
                    var p = Vector2.Transform(corner, slot.Bone.WorldMatrix);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
        }
        return (min, max);
    }

    /// <summary>Skeleton units around (<paramref name="centre"/>) to a square image of <paramref name="size"/> pixels showing <paramref name="span"/> units.</summary>
    public static Matrix3x2 Frame(Vector2 centre, float span, int size)
    {
        var scale = size / span;
        return Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(size / 2f, size / 2f);
    }

    public static Skeleton Posed(SkeletonData data, string skin)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        return skeleton;
    }
}
