namespace Assets.Audio.Synth;

/// <summary>Attack-decay-sustain-release in seconds; the release starts when the gate closes, from wherever the level is.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at <paramref name="time"/> seconds after the note began, for a gate of <paramref name="gate"/> seconds.</summary>
    public double Level(double time, double gate)
    {
        if (time < 0)
            return 0;
        if (time < gate)
            return Held(time);
        var released = time - gate;
        return released >= Release ? 0 : Held(gate) * (1.0 - released / Release);
    }

    /// <summary>Seconds of sound a note of <paramref name="gate"/> seconds makes, release included.</summary>
    public double Duration(double gate) => gate + Release;

    private double Held(double time)
    {
        if (time < Attack)
            return time / Attack;
        var decayed = time - Attack;
        if (Decay <= 0)
            return Sustain;
        // Exponential-looking decay (fast then slow) without calling Exp per sample.
        var x = Math.Min(decayed / Decay, 1.0);
        var shaped = (1.0 - x) * (1.0 - x);
        return Sustain + (1.0 - Sustain) * shaped;
    }
}
