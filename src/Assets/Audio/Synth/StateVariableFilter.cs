/*
 * Filters one stream sample by sample: Tune derives the coefficients, then Process advances two
 * state values with them. Being a mutable struct, a copy carries its own state.
 */
using Engine.Audio;

namespace Assets.Audio.Synth;

/// <summary>
/// Trapezoidal state-variable filter: stable at any cutoff below Nyquist and cheap to retune, so envelopes can sweep it.
/// </summary>
public struct StateVariableFilter
{
    private double a1;
    private double a2;
    private double a3;
    private double k;
    /// <summary>
    /// Tune leaves both untouched, so retuning mid-note continues from the current state.
    /// </summary>
    private double ic1;
    private double ic2;

    public StateVariableFilter(FilterMode mode, double cutoffHz, double q)
    {
        Mode = mode;
        Tune(cutoffHz, q);
    }

    public FilterMode Mode { get; set; }

    public void Tune(double cutoffHz, double q)
    {
        // Holds the tangent's argument at or below 0.49 pi, short of its pole at pi/2.
        var clamped = Math.Clamp(cutoffHz, 10.0, AudioSettings.SampleRate * 0.49);
        var g = Math.Tan(Math.PI * clamped / AudioSettings.SampleRate);
        // The floor avoids dividing by zero: q = 0 gives k = 20.
        k = 1.0 / Math.Max(q, 0.05);
        a1 = 1.0 / (1.0 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input)
    {
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2.0 * v1 - ic1;
        ic2 = 2.0 * v2 - ic2;
        return Mode switch
        {
            FilterMode.LowPass => (float)v2,
            FilterMode.BandPass => (float)v1,
            _ => (float)(input - k * v1 - v2),
        };
    }
}
