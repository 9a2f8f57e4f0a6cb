using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A slot's colour, keyed; in a cross-fade it blends from the colour the slot already has.</summary>
internal sealed class SlotColorTimeline : CurveTimeline<Color>
{
    private readonly int slot;

    public SlotColorTimeline(SlotData slot, (float time, Color color)[] keys)
        : base(Array.ConvertAll(keys, k => k.time), Array.ConvertAll(keys, k => k.color)) => this.slot = slot.Index;

    public override void Apply(Skeleton skeleton, float time, float weight)
    {
        var color = Sample(time);
        var target = skeleton.Slots[slot];
        target.Color = weight >= 1f ? color : Color.Lerp(target.Color, color, weight);
    }

    protected override Color Lerp(Color from, Color to, float progress) => Color.Lerp(from, to, progress);
}
