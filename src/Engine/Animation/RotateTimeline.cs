/*
 * Adds the sampled angle times the weight to the bone's current rotation, so tracks and
 * cross-fades stack.
 */
namespace Engine.Animation;

/// <summary>Degrees added to a bone's setup rotation.</summary>
internal sealed class RotateTimeline : CurveTimeline<float>
{
    private readonly int bone;

    public RotateTimeline(BoneData bone, (float time, float angle)[] keys)
        : base(Array.ConvertAll(keys, k => k.time), Array.ConvertAll(keys, k => k.angle)) => this.bone = bone.Index;

    public override void Apply(Skeleton skeleton, float time, float weight) => skeleton.Bones[bone].Rotation += Sample(time) * weight;

    /// <summary>
    /// Blends the plain numbers, not the shorter way round: halfway from 350 to 10 is 180.
    /// </summary>
    protected override float Lerp(float from, float to, float progress) => from + (to - from) * progress;
}
