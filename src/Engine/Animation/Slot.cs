using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A slot of a live skeleton: its tint and the attachment it shows, looked up in the skeleton's skins.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;
    private Attachment? attachment;

    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        this.skeleton = skeleton;
        Bone = bone;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The name the current attachment was requested under, also when no skin holds it.</summary>
    public string? AttachmentName { get; private set; }

    public Attachment? Attachment
    {
        get => attachment;
        set
        {
            attachment = value;
            AttachmentName = value?.Name;
        }
    }

    /// <summary>Shows the attachment of that name from the current skin, or the default skin; null hides the slot.</summary>
    public void SetAttachment(string? name)
    {
        AttachmentName = name;
        attachment = name is null ? null : skeleton.GetAttachment(Data.Index, name);
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }
}
