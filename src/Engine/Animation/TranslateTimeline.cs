/*
 * Adds a time-sampled offset to a bone's current position, so repeated calls accumulate unless the
 * position is reset between them.
 */
namespace Engine.Animation;

/// <summary>An offset added to a bone's setup position.</summary>
internal sealed class TranslateTimeline(BoneData bone, (float time, float x, float y)[] keys) : BoneVectorTimeline(bone, keys)
{
    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        // Weight scales the offset alone: 10 at weight 0.5 adds 5.
        var offset = Sample(time) * weight;
        var target = skeleton.Bones[Bone];
        target.X += offset.X;
        target.Y += offset.Y;
    }
}
