/*
 * Draws the whole chain of offsets when the tween begins, then only interpolates along it, so a
 * given progress yields the same position until the tween begins again. The constructor fixes the
 * number of offsets, at least two, from vibrato and duration.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Shakes a position around its start: a chain of random offsets, each roughly opposite the last, met in
/// equal time steps, the last one zero so the shake ends exactly at the start.
/// </summary>
internal sealed class ShakeTween : PositionTween
{
    private readonly Vector3 strength;
    private readonly float randomness;
    private readonly bool snapping;
    private readonly bool fadeOut;
    private readonly Vector3[] offsets;

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(getter, setter, duration)
    {
        this.strength = strength;
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        // vibrato is shakes per second.
        offsets = new Vector3[Math.Max(2, (int)(Math.Max(0, vibrato) * Math.Max(0f, duration)))];
    }

    private protected override void Began()
    {
        var last = offsets.Length - 1;
        var angle = Rng.Range(0f, 360f);
        for (var i = 0; i < last; i++)
        {
            if (i > 0)
                angle += 180f + Rng.Range(-randomness, randomness);
            // With five offsets the fading scales are 1, 0.75, 0.5 and 0.25, before the final
            // zero.
            var scale = fadeOut ? (float)(last - i) / last : 1f;
            var radians = angle * Euler.Deg2Rad;
            var z = strength.Z != 0f ? Rng.Range(-1f, 1f) * strength.Z : 0f;
            offsets[i] = new Vector3(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, z) * scale;
        }
        offsets[last] = Vector3.Zero;
    }

    private protected override void Apply(float progress)
    {
        // Also keeps the index below in range: at progress 1 it would equal the number of offsets.
        if (progress >= 1f)
        {
            Set(Start);
            return;
        }
        // The whole part picks the step and the fraction the place within it: with five offsets,
        // progress 0.5 gives 2.5, halfway from offsets[1] to offsets[2]. Negative progress from an
        // overshooting ease stays at the start.
        var position = Math.Max(0f, progress) * offsets.Length;
        var index = (int)position;
        var from = index == 0 ? Vector3.Zero : offsets[index - 1];
        var offset = Vector3.Lerp(from, offsets[index], position - index);
        // Rounds the offset rather than the position, so a fractional start keeps its fraction.
        if (snapping)
            offset = Vector3.Round(offset);
        Set(Start + offset);
    }

    private protected override float? Distance() => null;
}
