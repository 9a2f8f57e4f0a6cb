namespace Engine.Animation;

/// <summary>Degrees added to a bone's setup rotation.</summary>
internal sealed class RotateTimeline : Timeline
{
    private readonly int bone;
    private readonly float[] angles;

    public RotateTimeline(BoneData bone, (float time, float angle)[] keys) : base(Array.ConvertAll(keys, k => k.time))
    {
        this.bone = bone.Index;
        angles = Array.ConvertAll(keys, k => k.angle);
    }

    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        var (key, t) = Locate(time);
        var offset = key < 0 ? angles[0] : key == angles.Length - 1 ? angles[key] : angles[key] + (angles[key + 1] - angles[key]) * t;
        skeleton.Bones[bone].Rotation += offset * weight;
    }
}
