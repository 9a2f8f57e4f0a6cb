using Engine.Graphics;
using Quorel.ObjectPool;

namespace Quorel;

/// <summary>A pooled reward icon drawn in the world rather than the interface.</summary>
public sealed class ItemShowSpriteController : BasePooling
{
    public ItemResourceType itemResourceType = ItemResourceType.Coin;
    public SpriteRenderer? displayImage;

    /// <summary>Back to rest: full size, opaque white.</summary>
    public void ResetIcon()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (displayImage is not null)
            displayImage.color = Color.White;
    }
}
