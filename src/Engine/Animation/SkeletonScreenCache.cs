namespace Engine.Animation;

/// <summary>
/// A drawn skeleton's shape triangles in screen pixels, slot by slot, kept from one draw to the next so that a
/// slot whose attachment and bone placement have not changed is not mapped again.
/// </summary>
internal sealed class SkeletonScreenCache
{
    private SlotScreenPoints[] slots = [];

    public SlotScreenPoints For(int slotIndex)
    {
        if (slotIndex >= slots.Length)
        {
            var grown = new SlotScreenPoints[Math.Max(slotIndex + 1, slots.Length * 2)];
            slots.CopyTo(grown, 0);
            for (var i = slots.Length; i < grown.Length; i++)
                grown[i] = new SlotScreenPoints();
            slots = grown;
        }
        return slots[slotIndex];
    }
}
