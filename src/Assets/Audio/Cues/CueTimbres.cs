/*
 * Holds the instruments that the cue recipes share through a static import. Pitch, gate and
 * velocity come with each note while the timbre is fixed here, so changing a field alters every
 * cue that plays it. Clips render in parallel on these same instances, so an instrument must not
 * carry state from one note to another.
 */
using Assets.Audio.Instruments;
using Assets.Audio.Synth;

namespace Assets.Audio.Cues;

/// <summary>Instruments of the interface sounds: chip-like blips for coins, bells for rewards, brass for results.</summary>
public static class CueTimbres
{
    public static readonly IInstrument Blip = new SubtractiveSynth
    {
        Wave = Waveform.Square,
        Cutoff = 7000,
        FilterOctaves = 0,
        KeyTracking = 0,
        Amp = new Envelope(0.001, 0.25, 0.35, 0.12),
    };

    public static readonly IInstrument Beep = new SubtractiveSynth
    {
        Wave = Waveform.Square,
        Cutoff = 3500,
        FilterOctaves = 0.5,
        KeyTracking = 0,
        Amp = new Envelope(0.002, 0.05, 0.8, 0.04),
    };

    /// <summary>
    /// A detune of 30 cents is 0.3 of a semitone, over three times that of Brass, which roughens
    /// the low notes 46 and 42 of WrongAnswer.
    /// </summary>
    public static readonly IInstrument Buzz = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 2,
        DetuneCents = 30,
        Cutoff = 1400,
        FilterOctaves = 0.5,
        KeyTracking = 0,
        Drive = 2.5f,
        Amp = new Envelope(0.004, 0.05, 0.9, 0.04),
    };

    public static readonly IInstrument Brass = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 3,
        DetuneCents = 9,
        Cutoff = 700,
        FilterOctaves = 2.4,
        Resonance = 0.9,
        Amp = new Envelope(0.025, 0.2, 0.85, 0.18),
        FilterEnvelope = new Envelope(0.06, 0.35, 0.45, 0.2),
        VibratoSemitones = 0.12,
        VibratoDelay = 0.3,
    };

    /// <summary>
    /// The vibrato delay of 0.35 outlasts the 0.3 gates of the first three notes in Lose, so the
    /// deep wobble is left mainly to the last one, held for 0.9.
    /// </summary>
    public static readonly IInstrument SadBrass = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 2,
        DetuneCents = 6,
        Cutoff = 450,
        FilterOctaves = 2.0,
        Resonance = 2.0,
        Amp = new Envelope(0.03, 0.2, 0.85, 0.15),
        FilterEnvelope = new Envelope(0.12, 0.3, 0.2, 0.15),
        VibratoSemitones = 0.5,
        VibratoHz = 4.5,
        VibratoDelay = 0.35,
    };

    public static readonly IInstrument Bell = new FmBell(3.0, 2.0, 0.6, 0.12);
    public static readonly IInstrument Chime = new FmBell(4.0, 1.5, 0.9, 0.2);
    public static readonly IInstrument Register = new FmBell(3.01, 3.0, 0.5, 0.08);
    public static readonly IInstrument Click = new PitchDrop(-14, 0.025, 0.025, Waveform.Sine, 9000);
    /// <summary>
    /// Shared by ButtonClick, Tick and ClockCountdown, so retuning it changes all three.
    /// </summary>
    public static readonly IInstrument WoodBlock = new TomDrum(0.05, 0.08, 0.5f);
    public static readonly IInstrument Flick = new Shaker(0.02, 3800);
    /// <summary>
    /// CoinMove and CardShuffle pass it MIDI 0, so its character is set by these figures and not by
    /// the note.
    /// </summary>
    public static readonly IInstrument Swish = new NoiseSweep(900, 6000, 1.5);
    public static readonly IInstrument Cymbal = new HiHat(0.6, 5000, 410);
    public static readonly IInstrument Thud = new TomDrum(0.12, 0.3, 0.6f);
    public static readonly IInstrument Boom = new KickDrum(120, 45, 0.5, 0.2f, 1.5f);
}
