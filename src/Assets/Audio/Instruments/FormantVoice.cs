using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>
/// A singing voice by formant synthesis: a glottal pulse (a softened sawtooth) and breath noise through three parallel
/// resonators tuned to the vowel. Consonants are shaped at the onset (closures, bursts, hiss, nasal murmur), the pitch
/// scoops into the note or glides from the previous one, and vibrato grows in as the note is held.
/// <see cref="FormantScale"/> moves the vocal tract (1 adult male, about 1.17 female, 1.3 child);
/// <see cref="Whisper"/> drops the pulse and keeps only breath.
/// </summary>
public sealed record FormantVoice : IInstrument
{
    /// <summary>Samples between updates of the vocal tract and the pitch, which move far slower than the signal.</summary>
    private const int Block = 32;

    public double FormantScale { get; init; } = 1.0;

    public float Breath { get; init; } = 0.08f;

    public bool Whisper { get; init; }

    public double VibratoHz { get; init; } = 5.3;

    public double VibratoSemitones { get; init; } = 0.35;

    public double GlideSeconds { get; init; } = 0.08;

    /// <summary>Semitones below the note a fresh (non-gliding) note starts from.</summary>
    public double Scoop { get; init; } = 0.6;

    public double Attack { get; init; } = 0.03;

    public double Release { get; init; } = 0.12;

    public double Duration(in Note note) => note.GateSeconds + Release;

    public void Render(Span<float> output, in Note note, NoiseSource noise)
    {
        var rate = (double)AudioSettings.SampleRate;
        var syllable = Syllable.Parse(note.Syllable);
        var shape = ConsonantShape.Of(syllable.Onset);
        var f1 = new StateVariableFilter(FilterMode.BandPass, 500, 5);
        var f2 = new StateVariableFilter(FilterMode.BandPass, 1500, 8);
        var f3 = new StateVariableFilter(FilterMode.BandPass, 2500, 12);
        var hiss = new StateVariableFilter(FilterMode.HighPass, shape.HissHz, 0.8);
        var tilt = new StateVariableFilter(FilterMode.LowPass, 1400, 0.6);
        var vowel = syllable.Start;
        var g1 = 0.0;
        var g2 = 0.0;
        var g3 = 0.0;
        var phase = 0.0;
        var frequency = note.Frequency;
        var gate = note.GateSeconds;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            if (i % Block == 0)
            {
                vowel = TractAt(syllable, shape, t, gate);
                f1.Tune(vowel.F1 * FormantScale, 5);
                f2.Tune(vowel.F2 * FormantScale, 9);
                f3.Tune(vowel.F3 * FormantScale, 14);
                g1 = vowel.G1;
                g2 = vowel.G2 * 1.6;
                g3 = vowel.G3 * 2.2;
                frequency = PitchAt(note, t);
            }
            var increment = frequency / rate;
            phase = Oscillator.Wrap(phase + increment);
            var pulse = Whisper ? 0f : tilt.Process(Oscillator.Saw(phase, increment)) * 2.2f;
            var breath = noise.Bipolar() * (Whisper ? 0.9f : Breath);
            var voicing = shape.VoicingAt(t);
            var source = (float)(pulse * voicing + breath * Math.Max(voicing, shape.AspirationAt(t)));
            var sung = f1.Process(source) * g1 + f2.Process(source) * g2 + f3.Process(source) * g3;
            var consonant = hiss.Process(noise.Bipolar()) * shape.HissAt(t);
            var level = Level(t, gate);
            output[i] = (float)((sung * 0.9 + consonant) * level) * note.Velocity;
        }
    }

    private double PitchAt(in Note note, double t)
    {
        var frequency = note.Frequency;
        var from = note.GlideFrom > 0 ? note.GlideFrom : note.Frequency * Pitch.Ratio(-Scoop);
        if (t < GlideSeconds)
        {
            var x = t / GlideSeconds;
            frequency = from * Math.Pow(note.Frequency / from, 1.0 - (1.0 - x) * (1.0 - x));
        }
        var onset = Math.Max(0.15, GlideSeconds * 2);
        if (t > onset)
        {
            var depth = VibratoSemitones * Math.Min(1.0, (t - onset) / 0.35);
            frequency *= Pitch.Ratio(depth * Math.Sin(2 * Math.PI * VibratoHz * (t - onset)));
        }
        return frequency;
    }

    private static Vowel TractAt(in Syllable syllable, in ConsonantShape shape, double t, double gate)
    {
        var vowel = gate > 0.2 && syllable.Start != syllable.End
            ? Vowel.Lerp(syllable.Start, syllable.End, Math.Clamp((t - gate * 0.4) / (gate * 0.4), 0, 1))
            : syllable.Start;
        if (shape.Tract is { } from && t < shape.Transition)
            vowel = Vowel.Lerp(from, vowel, t / shape.Transition);
        if (syllable.Hummed && t > gate * 0.6)
            vowel = Vowel.Lerp(vowel, Vowels.Closed, Math.Min(1.0, (t - gate * 0.6) / (gate * 0.25 + 0.01)));
        return vowel;
    }

    private double Level(double t, double gate)
    {
        if (t < Attack)
            return t / Attack;
        if (t < gate)
            return 1.0;
        var released = t - gate;
        return released >= Release ? 0 : 1.0 - released / Release;
    }
}
