using Engine.Animation;
using Engine.Graphics;
using Engine.UI;
using Quorel.ObjectPool;

namespace Quorel;

/// <summary>A pooled interface picture of an item: a flying reward icon, or the reward panel that launches them.</summary>
public sealed class ItemShowUIController : BasePooling
{
    public ItemResourceType itemResourceType = ItemResourceType.Coin;
    public RectTransform? rectTrans;
    public Image? displayImage;
    public Text? valueText;
    public SkeletonGraphic? iconSkeleton;

    /// <summary>Shows the item's animated icon (skin "default") when it has one, else its sprite.</summary>
    public void SetIcon(ItemResourceInfo? info, bool shown = true)
    {
        itemResourceType = info?.type ?? itemResourceType;
        var animated = info?.iconSkeletonDataAsset;
        if (iconSkeleton is not null)
        {
            iconSkeleton.GameObject.SetActive(animated is not null && shown);
            if (animated is not null)
            {
                iconSkeleton.skeletonDataAsset = animated;
                iconSkeleton.initialSkinName = SkeletonData.DefaultSkinName;
                iconSkeleton.Initialize(true);
            }
        }
        if (displayImage is not null)
        {
            displayImage.Sprite = info?.icon;
            displayImage.GameObject.SetActive(animated is null && shown);
        }
    }

    /// <summary>Whether the item's picture shows as the plain image (not the animated icon).</summary>
    public bool ShowsImage => displayImage is { GameObject.ActiveSelf: true };

    /// <summary>Back to rest: full size, opaque, no animated icon.</summary>
    public void ResetIcon()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (displayImage is not null)
            displayImage.Color = displayImage.Color with { A = 1f };
        iconSkeleton?.Clear();
    }
}
