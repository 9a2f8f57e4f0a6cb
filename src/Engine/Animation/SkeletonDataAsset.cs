namespace Engine.Animation;

/// <summary>The asset a skeleton component is given: a name and the skeleton data behind it.</summary>
public sealed class SkeletonDataAsset
{
    private readonly SkeletonData data;

    public SkeletonDataAsset(SkeletonData data) => this.data = data;

    public string Name => data.Name;

    public SkeletonData GetSkeletonData() => data;
}
