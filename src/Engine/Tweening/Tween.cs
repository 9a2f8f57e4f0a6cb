using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Animates one value over time. The start value is read when the tween starts (after its delay); the
/// tween then plays its loops and sets exactly its final value on its last step. Configure it fluently
/// right after creating it; it starts advancing on the next frame.
/// </summary>
public abstract class Tween
{
    // Absorbs the rounding of summed frame times, so a 0.5 s tween on a 1/60 s clock ends on frame 30.
    private const double Epsilon = 1e-5;

    private readonly float duration;
    private float loopDuration;
    private Ease ease = Ease.OutQuad;
    private Func<float, float>? curve;
    private float delayLeft;
    private int loops = 1;
    private LoopType loopType;
    private bool speedBased;
    private bool started;
    private bool paused;
    private double elapsed;
    private Action? onComplete;
    private Action? onUpdate;
    private Action? onKill;

    private protected Tween(float duration)
    {
        this.duration = Math.Max(0f, duration);
        CreatedFrame = Time.FrameCount;
    }

    /// <summary>What the tween animates; tweens are killed by target, and a destroyed target kills its tweens.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active and not paused (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying => IsActive && !paused;

    /// <summary>Seconds played since the tween started, over all loops, not counting the delay.</summary>
    public float Elapsed => (float)elapsed;

    internal int CreatedFrame { get; }

    internal bool UsesUnscaledTime { get; private set; }

    private bool TargetIsDestroyed => Target is EngineObject { IsDestroyed: true };

    /// <summary>The shape of the motion; out-quad unless set.</summary>
    public Tween SetEase(Ease value)
    {
        ease = value;
        curve = null;
        return this;
    }

    /// <summary>The shape of the motion as a curve from progress 0–1 to eased progress (an animation curve asset).</summary>
    public Tween SetEase(Func<float, float> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        curve = value;
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own time) before reading the start value.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started)
            delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 (any negative count) loops until killed.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>True: counts unscaled time, so the tween runs on while the game is paused at time scale 0.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UsesUnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>True: the duration is a speed in units per second, and one loop lasts distance / speed.</summary>
    public Tween SetSpeedBased(bool value = true)
    {
        if (!started)
            speedBased = value;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once, after the last loop (and on Complete or Kill(true)); never for infinite loops left running.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Runs after every step that changed the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        onUpdate = callback;
        return this;
    }

    /// <summary>Runs once when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public Tween OnKill(Action callback)
    {
        onKill = callback;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to its final value and completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        End();
    }

    /// <summary>Jumps to the final value and completes the tween; a tween of a destroyed object is only killed.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        if (TargetIsDestroyed)
        {
            End();
            return;
        }
        if (!started && !Start())
            return;
        Finish();
    }

    /// <summary>Reads the start value; the tween's own values are fixed from here on.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the animated value at this progress (0 start, 1 end; eases may go beyond).</summary>
    private protected abstract void Apply(float progress);

    /// <summary>The length one loop travels, for speed-based timing; null where speed means nothing (shakes).</summary>
    private protected abstract float? Distance();

    internal void Step(float delta)
    {
        if (TargetIsDestroyed)
        {
            End();
            return;
        }
        if (paused)
            return;
        if (delayLeft > 0f)
        {
            delayLeft -= delta;
            if (delayLeft > Epsilon)
                return;
            delta = Math.Max(0f, -delayLeft);
            delayLeft = 0f;
        }
        if (!started && !Start())
            return;
        elapsed += delta;
        Render();
    }

    private bool Start()
    {
        started = true;
        try
        {
            Begin();
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
        loopDuration = duration;
        if (speedBased && Distance() is { } distance)
            loopDuration = duration > 0f ? distance / duration : 0f;
        return true;
    }

    private void Render()
    {
        if (loops > 0 && (loopDuration <= 0f || elapsed + Epsilon >= (double)loopDuration * loops))
        {
            Finish();
            return;
        }
        var progress = 1f;
        if (loopDuration > 0f)
        {
            var loop = Math.Floor((elapsed + Epsilon) / loopDuration);
            var t = (float)Math.Clamp((elapsed - loop * loopDuration) / loopDuration, 0d, 1d);
            var backwards = loopType == LoopType.Yoyo && loop % 2 == 1;
            progress = curve is null ? Easing.Evaluate(ease, backwards ? 1f - t : t) : curve(backwards ? 1f - t : t);
        }
        if (TryApply(progress))
            Notify(onUpdate);
    }

    private void Finish()
    {
        // After an even number of yoyo loops the value is back at its start.
        var final = loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0f : 1f;
        if (!TryApply(final))
            return;
        // Inactive before the callbacks run, so a callback that kills or completes this tween again does nothing.
        IsActive = false;
        TweenRunner.NoteEnded();
        Notify(onUpdate);
        Notify(onComplete);
        Notify(onKill);
    }

    private void End()
    {
        IsActive = false;
        TweenRunner.NoteEnded();
        Notify(onKill);
    }

    private bool TryApply(float progress)
    {
        try
        {
            Apply(progress);
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    /// <summary>A value that can no longer be read or set ends its tween; the frame goes on.</summary>
    private void Fail(Exception e)
    {
        Report(e);
        if (IsActive)
            End();
    }

    private void Notify(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private void Report(Exception e) =>
        Log.Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message} (in tween of {Target?.ToString() ?? "no target"})\n{e.StackTrace}");
}
