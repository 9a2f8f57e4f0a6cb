/*
 * Builds up timelines and events through chained calls. The keyed methods go through Add, which
 * checks the key count before a timeline is created. AnimationState later calls Apply with a time
 * and a weight, and reads EventList to raise the events that a step passes.
 */
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// Keyed motion built by code. Keys are offsets from the setup pose: rotation added, translation added,
/// scale multiplied; values ease in and out between keys, attachment keys switch at their time.
/// </summary>
public sealed class Animation
{
    private readonly List<Timeline> timelines = [];
    private readonly List<SkeletonEvent> events = [];

    public Animation(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    internal List<SkeletonEvent> EventList => events;

    public Animation Rotate(BoneData bone, params (float time, float angle)[] keys) => Add(keys.Length, () => new RotateTimeline(bone, keys));

    public Animation Translate(BoneData bone, params (float time, float x, float y)[] keys) => Add(keys.Length, () => new TranslateTimeline(bone, keys));

    public Animation Scale(BoneData bone, params (float time, float x, float y)[] keys) => Add(keys.Length, () => new ScaleTimeline(bone, keys));

    public Animation SlotColor(SlotData slot, params (float time, Color color)[] keys) => Add(keys.Length, () => new SlotColorTimeline(slot, keys));

    public Animation SlotAttachment(SlotData slot, params (float time, string? attachmentName)[] keys) =>
        Add(keys.Length, () => new SlotAttachmentTimeline(slot, keys));

    public Animation Event(float time, string name)
    {
        // Searching from the back keeps events in time order, with equal times in the order they
        // were added: given 0.2 and 0.5, a new 0.2 goes in at index 1.
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
            at--;
        events.Insert(at, new SkeletonEvent(name, time));
        return this;
    }

    /// <summary>
    /// Bone timelines add to the current pose, so bones must be back at setup first or offsets pile
    /// up every frame. In a cross-fade both animations are applied, with weights summing to 1.
    /// </summary>
    internal void Apply(Skeleton skeleton, float time, float weight)
    {
        foreach (var timeline in timelines)
            timeline.Apply(skeleton, time, weight);
    }

    private Animation Add(int keyCount, Func<Timeline> create)
    {
        // Checked before create runs, since sampling a curve timeline reads its first value and
        // relies on there being one.
        if (keyCount == 0)
            throw new ArgumentException($"A timeline of animation '{Name}' needs at least one key.");
        timelines.Add(create());
        return this;
    }
}
