namespace Engine.Animation;

/// <summary>
/// Plays animations on numbered tracks. Each update advances every track, raises its events (start at an
/// entry's first update, user events as the track time passes them, complete at each loop end, end when an
/// entry is replaced or cleared) and begins queued entries. Applying poses the skeleton from its setup pose:
/// tracks add their offsets in track order, an entry mixing in cross-fades linearly from the one it replaced.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = [];

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Multiplies every update's time step.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => tracks.Count;

    /// <summary>User events of every entry, after the entry's own listeners.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Sets the animation of that name now; null (and nothing changes) when the data has no such animation.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop) =>
        Data.FindAnimation(animationName) is { } animation ? SetAnimation(trackIndex, animation, loop) : null;

    /// <summary>Replaces the track's current entry (which ends) and drops anything queued after it.</summary>
    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        var entry = new TrackEntry(animation, trackIndex, loop);
        var current = GetCurrent(trackIndex);
        if (current is not null)
        {
            current.Next = null;
            Replace(current, entry);
        }
        else
            SetTrack(trackIndex, entry);
        return entry;
    }

    /// <summary>
    /// Queues the animation after the last entry of the track. A positive delay is the previous entry's track
    /// time at which it begins; zero or less begins it at the previous entry's end (its next loop end while
    /// looping) plus the delay. On an empty track it begins now.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        var last = GetCurrent(trackIndex);
        if (last is null)
            return SetAnimation(trackIndex, animation, loop);
        while (last.Next is not null)
            last = last.Next;
        var entry = new TrackEntry(animation, trackIndex, loop);
        if (delay <= 0f)
        {
            var duration = last.Animation.Duration;
            if (duration <= 0f)
                delay += last.TrackTime;
            else if (last.Loop)
                delay += duration * (1 + MathF.Floor(last.TrackTime / duration));
            else
                delay += Math.Max(duration, last.TrackTime);
        }
        entry.Delay = Math.Max(0f, delay);
        last.Next = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Removes the track's entries; the current one (and one fading out) ends.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null)
            return;
        tracks[trackIndex] = null;
        current.Next = null;
        current.MixingFrom = null;
        EndEntry(current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
            ClearTrack(i);
        tracks.Clear();
    }

    public void Update(float delta)
    {
        delta *= TimeScale;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is not null)
                UpdateEntry(entry, delta);
        }
    }

    /// <summary>Poses the skeleton: bones from the setup pose plus every track's offsets; slots only where keyed.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        foreach (var entry in tracks)
        {
            if (entry is null)
                continue;
            var weight = entry.MixWeight;
            if (entry.MixingFrom is { } from && weight < 1f)
                from.Animation.Apply(skeleton, from.AnimationTime, 1f - weight);
            entry.Animation.Apply(skeleton, entry.AnimationTime, weight);
        }
    }

    private void UpdateEntry(TrackEntry entry, float delta)
    {
        if (!entry.Started)
        {
            entry.Started = true;
            entry.RaiseStart();
            if (entry.Ended)
                return;
        }
        var step = delta * entry.TimeScale;
        var last = entry.TrackTime;
        entry.TrackTime = last + step;
        if (entry.MixingFrom is { } from)
        {
            from.TrackTime += delta * from.TimeScale;
            entry.MixTime += delta;
            if (entry.MixTime >= entry.MixDuration)
                entry.MixingFrom = null;
        }
        RaiseEvents(entry, last, entry.TrackTime);
        if (entry.Ended)
            return;

        var next = entry.Next;
        if (next is not null && entry.TrackTime >= next.Delay)
        {
            // The part of this step past the delay, back in the state's time, is played by the next entry.
            var overshoot = entry.TimeScale > 0f ? (entry.TrackTime - next.Delay) / entry.TimeScale : 0f;
            entry.Next = null;
            Replace(entry, next);
            UpdateEntry(next, overshoot);
        }
    }

    /// <summary>User events in [last, now) of track time, loop by loop, each loop's completion after its events.</summary>
    private void RaiseEvents(TrackEntry entry, float last, float now)
    {
        var animation = entry.Animation;
        var duration = animation.Duration;
        if (now <= last)
            return;
        if (duration <= 0f)
        {
            if (last == 0f || entry.Loop)
                RaiseLoop(entry, 0f, 0f, 0f, true);
            return;
        }
        if (!entry.Loop)
        {
            var completes = last < duration && now >= duration;
            RaiseLoop(entry, 0f, last, Math.Min(now, duration), completes);
            return;
        }
        var loopIndex = MathF.Floor(last / duration);
        while (!entry.Ended)
        {
            var loopStart = loopIndex * duration;
            var loopEnd = loopStart + duration;
            var completes = now >= loopEnd;
            RaiseLoop(entry, loopStart, Math.Max(last, loopStart), Math.Min(now, loopEnd), completes);
            if (!completes || now == loopEnd)
                break;
            loopIndex++;
        }
    }

    private void RaiseLoop(TrackEntry entry, float loopStart, float from, float to, bool completes)
    {
        var events = entry.Animation.EventList;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var at = loopStart + e.Time;
            var inRange = at >= from && (at < to || (completes && at <= to));
            if (!inRange)
                continue;
            entry.RaiseEvent(e);
            Event?.Invoke(entry, e);
            if (entry.Ended)
                return;
        }
        if (completes)
            entry.RaiseComplete();
    }

    /// <summary>The new entry fades in from the current one (a fade the current one was in is dropped); the current one ends.</summary>
    private void Replace(TrackEntry current, TrackEntry entry)
    {
        current.MixingFrom = null;
        SetTrack(current.TrackIndex, entry);
        entry.MixingFrom = current;
        EndEntry(current);
    }

    private void SetTrack(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex)
            tracks.Add(null);
        tracks[trackIndex] = entry;
    }

    private static void EndEntry(TrackEntry entry)
    {
        if (entry.Ended)
            return;
        entry.Ended = true;
        entry.RaiseEnd();
    }
}
