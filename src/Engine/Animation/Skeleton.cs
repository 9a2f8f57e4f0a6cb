using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A live figure made from skeleton data: bones with world matrices, slots in draw order, a skin,
/// and a whole-skeleton colour (multiplying every slot) and scale.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
            bones[boneData.Index] = new Bone(boneData, boneData.Parent is null ? null : bones[boneData.Parent.Index]);
        slots = new Slot[data.Slots.Count];
        foreach (var slotData in data.Slots)
            slots[slotData.Index] = new Slot(slotData, this, bones[slotData.Bone.Index]);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public Skin? Skin { get; private set; }

    public float R { get; set; } = 1f;

    public float G { get; set; } = 1f;

    public float B { get; set; } = 1f;

    public float A { get; set; } = 1f;

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Seconds the skeleton has been updated for.</summary>
    public float Time { get; private set; }

    public IReadOnlyList<Bone> Bones => bones;

    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The slots from back to front.</summary>
    public IReadOnlyList<Slot> DrawOrder => slots;

    internal Slot[] SlotArray => slots;

    /// <summary>Sets the skin; every slot then shows its current attachment name looked up again in the new skin.</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in slots)
            slot.SetAttachment(slot.AttachmentName);
    }

    /// <summary>Sets the skin of that name in the data; an unknown name is a fault of the caller.</summary>
    public void SetSkin(string name) =>
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"Skin not found: {name}", nameof(name)));

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
            bone.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
            slot.SetToSetupPose();
    }

    public Bone? FindBone(string name) => Array.Find(bones, b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Array.Find(slots, s => s.Data.Name == name);

    /// <summary>The attachment from the current skin, falling back to the data's default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public void Update(float delta) => Time += delta;

    /// <summary>Recomputes every bone's world matrix from its local pose; parents come before children.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (var bone in bones)
            bone.UpdateWorldTransform(root);
    }
}
