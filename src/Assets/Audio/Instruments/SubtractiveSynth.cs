/*
 * Renders one pitched note sample by sample: the oscillators are summed and filtered, a sine an
 * octave lower is added, and the result is driven, then scaled by level and velocity. Slow
 * controls are worked out once a block, with FrequencyAt and LevelAt computing pitch and loudness
 * from time alone. Phases and filter state are local to Render, so nothing carries over from one
 * note to the next.
 */
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>
/// The workhorse voice for basses, leads, stabs, arpeggios and pads: detuned oscillators and a sub sine through a
/// resonant low-pass whose cutoff follows its own envelope, with delayed vibrato, glide and optional tremolo.
/// </summary>
public sealed record SubtractiveSynth : IInstrument
{
    private const int Block = 16;

    public Waveform Wave { get; init; } = Waveform.Saw;

    /// <summary>Oscillators spread over <see cref="DetuneCents"/> (1 = a single oscillator).</summary>
    public int Unison { get; init; } = 1;

    public double DetuneCents { get; init; } = 12;

    public float Sub { get; init; }

    public Envelope Amp { get; init; } = new(0.005, 0.2, 0.7, 0.15);

    public Envelope FilterEnvelope { get; init; } = new(0.002, 0.25, 0.0, 0.2);

    public double Cutoff { get; init; } = 900;

    /// <summary>Octaves the filter envelope opens the cutoff by.</summary>
    public double FilterOctaves { get; init; } = 2.5;

    /// <summary>The cutoff also follows the pitch by this share (1 = fully), so high notes are not duller than low ones.</summary>
    public double KeyTracking { get; init; } = 0.5;

    public double Resonance { get; init; } = 1.0;

    public double VibratoHz { get; init; } = 5.5;

    public double VibratoSemitones { get; init; }

    public double VibratoDelay { get; init; } = 0.25;

    public double GlideSeconds { get; init; } = 0.06;

    public double TremoloHz { get; init; }

    public float TremoloDepth { get; init; }

    public float Drive { get; init; } = 1f;

    public double Duration(in Note note) => Amp.Duration(note.GateSeconds);

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var phases = new double[Unison];
        // A single oscillator starts at phase 0 and draws nothing from the noise source; several
        // start at random phases.
        for (var u = 0; u < Unison; u++)
            phases[u] = Unison == 1 ? 0 : noise.NextDouble();
        var detune = new double[Unison];
        // Spreads the oscillators evenly from -DetuneCents to +DetuneCents: three at 12 cents sit
        // at -0.12, 0 and +0.12 semitones. One oscillator is handled apart because Unison - 1
        // would divide by zero.
        for (var u = 0; u < Unison; u++)
            detune[u] = Unison == 1 ? 1 : Pitch.Ratio(DetuneCents / 100.0 * (2.0 * u / (Unison - 1) - 1.0));
        var subPhase = 0.0;
        var filter = new StateVariableFilter(FilterMode.LowPass, Cutoff, Resonance);
        // 261.6 Hz is middle C, where the cutoff stays as set; an octave higher, with tracking
        // 0.5, 900 Hz becomes about 1273.
        var keyed = Cutoff * Math.Pow(note.Frequency / 261.6, KeyTracking);
        // Oscillators out of step add in power rather than amplitude, hence the square root: four
        // are scaled by 0.5.
        var norm = 1.0f / MathF.Sqrt(Unison);
        var driveNorm = Drive > 1f ? 1f / MathF.Tanh(Drive) : 1f;
        var frequency = note.Frequency;
        var level = 0.0;
        var levelStep = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            if (i % Block == 0)
            {
                // Pitch, cutoff and loudness move slowly: set once a block, loudness ramped across it.
                var t = i / rate;
                frequency = FrequencyAt(note, t);
                filter.Tune(keyed * Math.Pow(2.0, FilterOctaves * FilterEnvelope.Level(t, note.GateSeconds)), Resonance);
                level = LevelAt(t, note.GateSeconds);
                // Aims at the level the next block starts from, so the ramp joins it without a
                // step.
                levelStep = (LevelAt(t + Block / rate, note.GateSeconds) - level) / Block;
            }
            var sum = 0f;
            for (var u = 0; u < Unison; u++)
            {
                var increment = frequency * detune[u] / rate;
                phases[u] = Oscillator.Wrap(phases[u] + increment);
                sum += Wave switch
                {
                    Waveform.Sine => Oscillator.Sine(phases[u]),
                    Waveform.Triangle => Oscillator.Triangle(phases[u]),
                    Waveform.Square => Oscillator.Square(phases[u], increment),
                    Waveform.Pulse => Oscillator.Square(phases[u], increment, 0.22),
                    _ => Oscillator.Saw(phases[u], increment),
                };
            }
            subPhase = Oscillator.Wrap(subPhase + frequency * 0.5 / rate);
            // The sub joins after the filter, so cutoff and resonance leave it untouched, but
            // Drive still bends it.
            var voice = filter.Process(sum * norm) + (Sub > 0 ? Sub * Oscillator.Sine(subPhase) : 0f);
            if (Drive > 1f)
                voice = MathF.Tanh(voice * Drive) * driveNorm;
            output[i] = voice * (float)level * note.Velocity;
            level += levelStep;
        }
    }

    private double FrequencyAt(in Note note, double t)
    {
        var frequency = note.Frequency;
        // Moves by equal ratios in equal times: from 110 to 440 Hz, halfway is 220. A GlideFrom of
        // 0 means no glide.
        if (note.GlideFrom > 0 && t < GlideSeconds)
            frequency = note.GlideFrom * Math.Pow(note.Frequency / note.GlideFrom, t / GlideSeconds);
        if (VibratoSemitones > 0 && t > VibratoDelay)
        {
            // Depth grows over 0.3 s and the sine starts at zero, so the pitch does not jump when
            // the delay ends.
            var depth = VibratoSemitones * Math.Min(1.0, (t - VibratoDelay) / 0.3);
            frequency *= Pitch.Ratio(depth * Math.Sin(2 * Math.PI * VibratoHz * (t - VibratoDelay)));
        }
        return frequency;
    }

    private double LevelAt(double t, double gate)
    {
        var level = Amp.Level(t, gate);
        // Tremolo only lowers the level, swinging it between 1 - TremoloDepth and 1.
        if (TremoloDepth > 0)
            level *= 1.0 - TremoloDepth * (0.5 + 0.5 * Math.Sin(2 * Math.PI * TremoloHz * t));
        return level;
    }
}
