/*
 * Splits the key tuples into parallel time and vector arrays for CurveTimeline, and keeps the
 * bone's index so subclasses can find that bone in any skeleton passed to Apply.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Two-component keys of one bone, blending linearly between keys.</summary>
internal abstract class BoneVectorTimeline(BoneData bone, (float time, float x, float y)[] keys)
    : CurveTimeline<Vector2>(Array.ConvertAll(keys, k => k.time), Array.ConvertAll(keys, k => new Vector2(k.x, k.y)))
{
    protected int Bone { get; } = bone.Index;

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float progress) => Vector2.Lerp(from, to, progress);
}
