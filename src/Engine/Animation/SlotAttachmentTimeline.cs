namespace Engine.Animation;

/// <summary>A slot's attachment by name, switched at each key (stepped); null hides the slot.</summary>
internal sealed class SlotAttachmentTimeline : Timeline
{
    private readonly int slot;
    private readonly string?[] names;

    public SlotAttachmentTimeline(SlotData slot, (float time, string? attachmentName)[] keys) : base(Array.ConvertAll(keys, k => k.time))
    {
        this.slot = slot.Index;
        names = Array.ConvertAll(keys, k => k.attachmentName);
    }

    /// <summary>Stepped values do not blend: the animation holding the larger share of a cross-fade decides.</summary>
    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        if (weight < 0.5f)
            return;
        var (key, _) = Locate(time);
        if (key < 0)
            return;
        var target = skeleton.Slots[slot];
        if (target.AttachmentName != names[key])
            target.SetAttachment(names[key]);
    }
}
