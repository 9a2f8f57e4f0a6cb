/*
 * Holds the shared description that a live skeleton and its animation state are built from.
 * Calling code fills it through the Add methods, which append to private lists, and reads it back
 * through read-only views or by name. Bones and slots take their list position as their index, and
 * skins and timelines address slots by that number, so the order of adding matters.
 */
namespace Engine.Animation;

/// <summary>A figure built by code: bones, slots in draw order (first = back), skins and animations.</summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> bones = [];
    private readonly List<SlotData> slots = [];
    private readonly List<Skin> skins = [];
    private readonly List<Animation> animations = [];

    public SkeletonData(string name) => Name = name;

    public string Name { get; }

    /// <summary>The figure's extent in skeleton units, for layout and icons.</summary>
    public float Width { get; set; }

    public float Height { get; set; }

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    public IReadOnlyList<Skin> Skins => skins;

    public IReadOnlyList<Animation> Animations => animations;

    /// <summary>The skin named "default", the fallback for attachments another skin lacks.</summary>
    public Skin? DefaultSkin { get; private set; }

    /// <summary>Adds a bone; a parent must be added before its children.</summary>
    public BoneData AddBone(string name, BoneData? parent, float x, float y, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        // The range test runs first so that the list read cannot overrun: with 3 bones stored, a
        // parent of index 3 is refused before the lookup. A bone of another skeleton may have an
        // index in range, so the stored bone is compared too.
        if (parent is not null && (parent.Index >= bones.Count || bones[parent.Index] != parent))
            throw new ArgumentException($"Bone '{parent.Name}' is not part of skeleton '{Name}'.", nameof(parent));
        // The count before adding becomes the index, so the first bone gets 0 and the parent check
        // above can find each bone by its index.
        var bone = new BoneData(bones.Count, name, parent) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY };
        bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, BoneData bone, string? attachmentName = null)
    {
        // The index is both the draw position and the slot part of a skin's attachment key.
        var slot = new SlotData(slots.Count, name, bone) { AttachmentName = attachmentName };
        slots.Add(slot);
        return slot;
    }

    /// <summary>
    /// The first skin named "default" stays the fallback; a later one of that name is still listed
    /// but does not replace it.
    /// </summary>
    public Skin AddSkin(Skin skin)
    {
        skins.Add(skin);
        if (DefaultSkin is null && skin.Name == DefaultSkinName)
            DefaultSkin = skin;
        return skin;
    }

    public Animation AddAnimation(Animation animation)
    {
        animations.Add(animation);
        return animation;
    }

    /// <summary>
    /// Linear, case-sensitive search; among bones sharing a name, the one added first is returned.
    /// </summary>
    public BoneData? FindBone(string name)
    {
        foreach (var bone in bones)
        {
            if (bone.Name == name)
                return bone;
        }
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var slot in slots)
        {
            if (slot.Name == name)
                return slot;
        }
        return null;
    }

    /// <summary>
    /// A null result lets the rig fall back to the default skin.
    /// </summary>
    public Skin? FindSkin(string name)
    {
        foreach (var skin in skins)
        {
            if (skin.Name == name)
                return skin;
        }
        return null;
    }

    public Animation? FindAnimation(string name)
    {
        foreach (var animation in animations)
        {
            if (animation.Name == name)
                return animation;
        }
        return null;
    }
}
