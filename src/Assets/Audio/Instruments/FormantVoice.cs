using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Instruments;

/// <summary>
/// A singing voice by formant synthesis: a band-limited pulse train (the glottis and the lips' radiation together) and
/// breath noise through three resonators in series tuned to the vowel; in series the formants set each other's levels
/// as a vocal tract does, so "oo" comes out dark and "ee" bright without a table of gains. Consonants are shaped at the onset (closures, bursts, hiss, nasal murmur), the pitch
/// scoops into the note or glides from the previous one, and vibrato grows in as the note is held.
/// <see cref="FormantScale"/> moves the vocal tract (1 adult male, about 1.17 female, 1.3 child);
/// <see cref="Whisper"/> drops the pulse and keeps only breath.
/// </summary>
public sealed record FormantVoice : IInstrument
{
    /// <summary>Samples between updates of the vocal tract and the pitch, which move far slower than the signal.</summary>
    private const int Block = 32;

    // Resonance of each formant (its frequency over its bandwidth) and the gain that brings the first one's peak back.
    private const double Q1 = 6;
    private const double Q2 = 10;
    private const double Q3 = 14;
    private const float OutputGain = 0.25f;
    private const float PulseGain = 12f;

    // Presence: the band from about 2 to 3.5 kHz where consonants and the upper formants make words clear, lifted by
    // about 12 dB at its centre; the tract's low-passes in series would otherwise leave it dark.
    private const double PresenceHz = 2700;
    private const double PresenceQ = 0.9;
    private const float PresenceGain = 3.5f;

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
        var f1 = new StateVariableFilter(FilterMode.LowPass, 500, Q1);
        var f2 = new StateVariableFilter(FilterMode.LowPass, 1500, Q2);
        var f3 = new StateVariableFilter(FilterMode.LowPass, 2500, Q3);
        var hiss = new StateVariableFilter(FilterMode.HighPass, shape.HissHz, 0.8);
        var presence = new StateVariableFilter(FilterMode.BandPass, PresenceHz * Math.Sqrt(FormantScale), PresenceQ);
        var phase = 0.0;
        var frequency = note.Frequency;
        var previousSaw = 0f;
        var gate = note.GateSeconds;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / rate;
            if (i % Block == 0)
            {
                var vowel = TractAt(syllable, shape, t, gate);
                f1.Tune(vowel.F1 * FormantScale, Q1);
                f2.Tune(vowel.F2 * FormantScale, Q2);
                f3.Tune(vowel.F3 * FormantScale, Q3);
                frequency = PitchAt(note, t);
            }
            var increment = frequency / rate;
            phase = Oscillator.Wrap(phase + increment);
            var saw = Oscillator.Saw(phase, increment);
            // The sawtooth's slope taken off leaves a flat train of pulses; the tract's own roll-off shapes it.
            var pulse = Whisper ? 0f : (saw - previousSaw) * PulseGain;
            previousSaw = saw;
            var breath = noise.Bipolar() * (Whisper ? 0.9f : Breath);
            var voicing = shape.VoicingAt(t);
            var source = (float)(pulse * voicing + breath * Math.Max(voicing, shape.AspirationAt(t)));
            var tract = f3.Process(f2.Process(f1.Process(source)));
            var sung = (tract + presence.Process(tract) * PresenceGain) * OutputGain;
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
