using Engine.Animation;

namespace Quorel.SpineAnimation;

/// <summary>Drives the UI skeleton beside it; the whole skeleton can also be tinted.</summary>
public sealed class SpineUIAnimationController : SkeletonController<SkeletonGraphic>
{
    /// <summary>Tints the whole UI skeleton with a packed colour (red in the lowest byte), at once.</summary>
    public void SetColor(uint color)
    {
        if (HaveSkeleton())
            spineSkeleton!.Color = PackedColor.ToColor(color);
    }

    protected override void Reload(SkeletonGraphic skeleton, SkeletonDataAsset dataAsset, string[] nameSkins) =>
        SkeletonOperations.Reload(skeleton, dataAsset, nameSkins);
}
