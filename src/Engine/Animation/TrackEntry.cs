namespace Engine.Animation;

/// <summary>One animation playing, or queued, on a track of an animation state.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(Animation animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
    }

    public Animation Animation { get; }

    public int TrackIndex { get; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the state's time step for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry cross-fades in from the entry it replaced; 0 switches at once.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds this entry has been mixing in.</summary>
    public float MixTime { get; internal set; }

    /// <summary>Seconds of animation time played, growing past the duration while looping.</summary>
    public float TrackTime { get; set; }

    /// <summary>For a queued entry: how much of the previous entry's track time passes before this one begins.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry being faded out while this one mixes in.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The time within the animation: wrapped while looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
                return 0f;
            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>Share of this entry in its cross-fade, from 0 to 1.</summary>
    internal float MixWeight => MixingFrom is null || MixDuration <= 0f ? 1f : Math.Min(1f, MixTime / MixDuration);

    internal bool Started { get; set; }

    internal bool Ended { get; set; }

    public event Action<TrackEntry>? Start;

    /// <summary>At every loop end, and once at the end of an entry that does not loop.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>When the entry is replaced or its track is cleared.</summary>
    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);
}
