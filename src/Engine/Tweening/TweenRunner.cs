using Engine.Core;

namespace Engine.Tweening;

/// <summary>Advances every live tween once per frame, in the order they were created.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> tweens = [];
    private static bool hasEnded;

    internal static int ActiveCount { get; private set; }

    internal static void Add(Tween tween)
    {
        tweens.Add(tween);
        ActiveCount++;
    }

    internal static void NoteEnded()
    {
        ActiveCount--;
        hasEnded = true;
    }

    /// <summary>One step for each tween created before this frame; tweens created now wait for the next frame.</summary>
    internal static void Advance()
    {
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        var frame = Time.FrameCount;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.CreatedFrame != frame)
                tween.Step(tween.UsesUnscaledTime ? unscaled : scaled);
        }
        Compact();
    }

    internal static int Kill(object target, bool complete)
    {
        // Tweens that the kill's own callbacks create are left alone.
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal static int KillAll(bool complete)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive)
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal static bool IsTweening(object target)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsActive && Equals(tween.Target, target))
                return true;
        }
        return false;
    }

    internal static void Reset()
    {
        tweens.Clear();
        ActiveCount = 0;
        hasEnded = false;
    }

    /// <summary>Drops ended tweens in place, keeping the order of the rest.</summary>
    private static void Compact()
    {
        if (!hasEnded)
            return;
        hasEnded = false;
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive)
                tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
