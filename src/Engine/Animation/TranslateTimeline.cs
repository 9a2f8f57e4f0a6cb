using System.Numerics;

namespace Engine.Animation;

/// <summary>An offset added to a bone's setup position.</summary>
internal sealed class TranslateTimeline : Timeline
{
    private readonly int bone;
    private readonly Vector2[] values;

    public TranslateTimeline(BoneData bone, (float time, float x, float y)[] keys) : base(Array.ConvertAll(keys, k => k.time))
    {
        this.bone = bone.Index;
        values = Array.ConvertAll(keys, k => new Vector2(k.x, k.y));
    }

    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        var offset = VectorKeys.Sample(values, Locate(time)) * weight;
        var target = skeleton.Bones[bone];
        target.X += offset.X;
        target.Y += offset.Y;
    }
}
