using System.Numerics;

namespace Engine.Animation;

/// <summary>Factors multiplying a bone's setup scale. In a cross-fade the factors blend linearly.</summary>
internal sealed class ScaleTimeline : Timeline
{
    private readonly int bone;
    private readonly Vector2[] values;

    public ScaleTimeline(BoneData bone, (float time, float x, float y)[] keys) : base(Array.ConvertAll(keys, k => k.time))
    {
        this.bone = bone.Index;
        values = Array.ConvertAll(keys, k => new Vector2(k.x, k.y));
    }

    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        var factor = VectorKeys.Sample(values, Locate(time));
        var target = skeleton.Bones[bone];
        target.ScaleX += target.Data.ScaleX * (factor.X - 1f) * weight;
        target.ScaleY += target.Data.ScaleY * (factor.Y - 1f) * weight;
    }
}
