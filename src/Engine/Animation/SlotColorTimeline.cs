using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A slot's colour, keyed; in a cross-fade it blends from the colour the slot already has.</summary>
internal sealed class SlotColorTimeline : Timeline
{
    private readonly int slot;
    private readonly Color[] colors;

    public SlotColorTimeline(SlotData slot, (float time, Color color)[] keys) : base(Array.ConvertAll(keys, k => k.time))
    {
        this.slot = slot.Index;
        colors = Array.ConvertAll(keys, k => k.color);
    }

    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        var (key, t) = Locate(time);
        var color = key < 0 ? colors[0] : key == colors.Length - 1 ? colors[key] : Color.Lerp(colors[key], colors[key + 1], t);
        var target = skeleton.Slots[slot];
        target.Color = weight >= 1f ? color : Color.Lerp(target.Color, color, weight);
    }
}
