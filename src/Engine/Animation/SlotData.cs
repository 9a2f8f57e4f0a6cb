using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A slot of the setup pose: the bone it follows, its tint and the attachment it shows first.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the draw order, first = back.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; set; } = Color.White;

    public string? AttachmentName { get; set; }
}
