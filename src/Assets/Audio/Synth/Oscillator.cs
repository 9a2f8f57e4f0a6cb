namespace Assets.Audio.Synth;

/// <summary>Band-limited waveforms of a phase in cycles [0, 1); the phase is kept in double by callers so it never drifts.</summary>
public static class Oscillator
{
    public static float Sine(double phase) => (float)FastSin(phase * 2.0 * Math.PI);

    /// <summary>
    /// Sine of any angle in radians by range reduction and an odd polynomial (error below 1e-6, far under the
    /// 16-bit floor) at a fraction of the cost of <see cref="Math.Sin"/>, which dominates the voices' inner loops.
    /// </summary>
    public static double FastSin(double radians)
    {
        var turns = radians * (1.0 / (2.0 * Math.PI));
        var x = (turns - Math.Round(turns)) * (2.0 * Math.PI);
        // Fold [-pi, pi] onto [-pi/2, pi/2], where the polynomial is accurate.
        if (x > Math.PI / 2)
            x = Math.PI - x;
        else if (x < -Math.PI / 2)
            x = -Math.PI - x;
        var x2 = x * x;
        return x * (1.0 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880 + x2 * (-1.0 / 39916800))))));
    }

    /// <summary>Sawtooth with a polynomial step correction, <paramref name="increment"/> being cycles per sample.</summary>
    public static float Saw(double phase, double increment) => (float)(2.0 * phase - 1.0 - PolyBlep(phase, increment));

    public static float Square(double phase, double increment, double width = 0.5)
    {
        var value = phase < width ? 1.0 : -1.0;
        value += PolyBlep(phase, increment);
        value -= PolyBlep(Wrap(phase + 1.0 - width), increment);
        // A pulse narrower than half spends longer low than high; taking off its mean keeps it centred on zero.
        return (float)(value - (2.0 * width - 1.0));
    }

    public static float Triangle(double phase) => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase);

    /// <summary>Keeps a phase in [0, 1).</summary>
    public static double Wrap(double phase) => phase - Math.Floor(phase);

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            var x = t / dt;
            return x + x - x * x - 1.0;
        }
        if (t > 1.0 - dt)
        {
            var x = (t - 1.0) / dt;
            return x * x + x + x + 1.0;
        }
        return 0;
    }
}
