namespace Engine.Animation;

/// <summary>Factors multiplying a bone's setup scale. In a cross-fade the factors blend linearly.</summary>
internal sealed class ScaleTimeline(BoneData bone, (float time, float x, float y)[] keys) : BoneVectorTimeline(bone, keys)
{
    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        var factor = Sample(time);
        var target = skeleton.Bones[Bone];
        target.ScaleX += target.Data.ScaleX * (factor.X - 1f) * weight;
        target.ScaleY += target.Data.ScaleY * (factor.Y - 1f) * weight;
    }
}
