using Engine.Animation;
using Engine.Graphics;

namespace Quorel;

/// <summary>How one kind of item is shown: its name, small icon (or animated icon), large icons and description.</summary>
public sealed class ItemResourceInfo
{
    public string nameItem = string.Empty;
    public ItemResourceType type;
    public Sprite? icon;
    public SkeletonDataAsset? iconSkeletonDataAsset;
    public List<Sprite> listIconBig = [];
    public string detail = string.Empty;
}
