/*
 * Holds ready-made instruments that a LoopPart pairs with its patterns. LoopRenderer asks the
 * chosen one for its Duration and has it render each distinct note once per part, while pitch,
 * gain, pan and timing come from the part. Each field is one instance, built once when the type is
 * initialised, so a changed number is heard in every arrangement that uses the preset. No field
 * reads another, so their order is free.
 */
using Assets.Audio.Instruments;
using Assets.Audio.Synth;

namespace Assets.Audio.Music;

/// <summary>The instrument presets the arrangements share: bright and round for the normal stage, dark and worn for the horror one.</summary>
public static class Timbres
{
    /// <summary>
    /// The part sets the pitch of a drum. With Voices at 1 a hit plays BaseMidi in Fixed and
    /// NearestChordTones alike, but in RootPosition it follows the chord.
    /// </summary>
    public static readonly IInstrument PopKick = new KickDrum(170, 50, 0.4, 0.35f, 1.8f);
    public static readonly IInstrument PopSnare = new SnareDrum(200, 0.17, 4500, 0.4f);
    /// <summary>
    /// Hits of equal written length in one part share a single rendered sound, so their noise is
    /// identical and only timing, velocity and placement differ.
    /// </summary>
    public static readonly IInstrument ClosedHat = new HiHat(0.035, 7500);
    public static readonly IInstrument OpenHat = new HiHat(0.22, 6500);
    public static readonly IInstrument Shaker = new Shaker(0.06, 7000);
    public static readonly IInstrument Clap = new HandClap(0.14, 1300);
    public static readonly IInstrument Snap = new HandClap(0.04, 2600);
    public static readonly IInstrument Conga = new TomDrum(0.22, 0.25, 0.2f);
    public static readonly IInstrument Tom = new TomDrum(0.35, 0.6, 0.12f);

    /// <summary>
    /// Amp falls quickly and then levels off: 0.153 s into a held note half the decay is over, and
    /// the level is 0.55 + 0.45 * 0.25 = 0.66. Drive works on a note rendered at full velocity and
    /// LoopRenderer scales it afterwards, so a ghost hit is quieter but equally driven.
    /// </summary>
    public static readonly IInstrument PluckBass = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Sub = 0.5f,
        Cutoff = 380,
        FilterOctaves = 2.6,
        Resonance = 1.4,
        Amp = new Envelope(0.003, 0.3, 0.55, 0.08),
        FilterEnvelope = new Envelope(0.002, 0.18, 0.1, 0.1),
        Drive = 1.5f,
    };

    /// <summary>
    /// The filter envelope takes 0.12 s to peak. A sixteenth at 120 beats a minute with the default
    /// Legato closes its gate after 0.1125 s, at 94% of that rise.
    /// </summary>
    public static readonly IInstrument SubBass = new SubtractiveSynth
    {
        Wave = Waveform.Square,
        Sub = 0.9f,
        Cutoff = 220,
        FilterOctaves = 1.2,
        Resonance = 2.2,
        KeyTracking = 0.2,
        Amp = new Envelope(0.01, 0.4, 0.8, 0.12),
        FilterEnvelope = new Envelope(0.12, 0.5, 0.3, 0.2),
        Drive = 1.8f,
    };

    /// <summary>
    /// Meant for long notes: a gate of 0.1125 s closes at 0.1125 / 0.35 = 0.32 of full level. The
    /// 0.6 s release makes a chord overlap the next one.
    /// </summary>
    public static readonly IInstrument SoftPad = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 4,
        DetuneCents = 14,
        Cutoff = 700,
        FilterOctaves = 1.3,
        Resonance = 0.8,
        Amp = new Envelope(0.35, 0.6, 0.8, 0.6),
        FilterEnvelope = new Envelope(0.6, 1.0, 0.5, 0.6),
        VibratoSemitones = 0.05,
        VibratoHz = 4.2,
    };

    public static readonly IInstrument ElectricPiano = new FmBell(1.0, 1.6, 0.55, 0.12);
    public static readonly IInstrument Marimba = new FmBell(4.0, 1.2, 0.35, 0.04);
    public static readonly IInstrument Glockenspiel = new FmBell(3.0, 2.2, 0.9, 0.15);
    public static readonly IInstrument Pluck = new PluckedString(1.0, 0.995, 0.55);

    /// <summary>
    /// Filter sustain is 0, so its sweep is over 0.121 s after the start however long the note is
    /// held, while Amp stays at 0.2 until the gate closes.
    /// </summary>
    public static readonly IInstrument ArpSaw = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 2,
        DetuneCents = 8,
        Cutoff = 900,
        FilterOctaves = 2.4,
        Resonance = 1.6,
        Amp = new Envelope(0.002, 0.16, 0.2, 0.08),
        FilterEnvelope = new Envelope(0.001, 0.12, 0.0, 0.08),
    };

    /// <summary>
    /// GlideSeconds matters only in a part with Glide on, between single notes that touch;
    /// otherwise LoopRenderer passes a glide frequency of 0.
    /// </summary>
    public static readonly IInstrument SquareLead = new SubtractiveSynth
    {
        Wave = Waveform.Pulse,
        Unison = 2,
        DetuneCents = 6,
        Cutoff = 1500,
        FilterOctaves = 1.5,
        Resonance = 1.1,
        Amp = new Envelope(0.006, 0.2, 0.75, 0.1),
        FilterEnvelope = new Envelope(0.004, 0.3, 0.3, 0.1),
        VibratoSemitones = 0.18,
        VibratoDelay = 0.2,
        GlideSeconds = 0.05,
    };

    /// <summary>
    /// A sine has no overtones for a filter to shape, so FilterOctaves is 0 and no filter envelope
    /// is set.
    /// </summary>
    public static readonly IInstrument Whistle = new SubtractiveSynth
    {
        Wave = Waveform.Sine,
        Cutoff = 6000,
        FilterOctaves = 0,
        Amp = new Envelope(0.05, 0.2, 0.85, 0.2),
        VibratoSemitones = 0.25,
        VibratoHz = 5.8,
        VibratoDelay = 0.15,
        GlideSeconds = 0.08,
    };

    public static readonly IInstrument Riser = new NoiseSweep(300, 7000, 2.5, 0.4f);
    public static readonly IInstrument Fall = new NoiseSweep(6000, 250, 2.0, 0.3f);
    /// <summary>
    /// Falls 24 semitones, two whole octaves, so it ends on the same note name it started from.
    /// </summary>
    public static readonly IInstrument Laser = new PitchDrop(-24, 0.12, 0.08, Waveform.Square, 4000);
    /// <summary>Rises an octave, so it rings on the written note's octave and stays in key.</summary>
    public static readonly IInstrument Bubble = new PitchDrop(12, 0.05, 0.06, Waveform.Sine, 8000);

    public static readonly IInstrument FemaleVoice = new FormantVoice { FormantScale = 1.17, VibratoSemitones = 0.3, Breath = 0.07f };
    public static readonly IInstrument MaleVoice = new FormantVoice { FormantScale = 1.0, VibratoSemitones = 0.2, Scoop = 0.3, Breath = 0.05f };
    public static readonly IInstrument ChoirVoice = new FormantVoice { FormantScale = 1.08, VibratoSemitones = 0.25, Attack = 0.15, Release = 0.3, Breath = 0.1f };
    public static readonly IInstrument ChildVoice = new FormantVoice { FormantScale = 1.3, VibratoSemitones = 0.15, Scoop = 0.8, GlideSeconds = 0.05, Release = 0.06 };

    public static readonly IInstrument HeartKick = new KickDrum(90, 38, 0.5, 0.1f, 2.4f);
    public static readonly IInstrument DarkSnare = new SnareDrum(150, 0.28, 2200, 0.6f);
    public static readonly IInstrument RustyHat = new HiHat(0.05, 4500, 247);
    public static readonly IInstrument IronClap = new HandClap(0.3, 800);
    public static readonly IInstrument Taiko = new TomDrum(0.6, 0.35, 0.25f);

    public static readonly IInstrument GrowlBass = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 2,
        DetuneCents = 18,
        Sub = 0.6f,
        Cutoff = 260,
        FilterOctaves = 2.0,
        Resonance = 3.0,
        Amp = new Envelope(0.005, 0.4, 0.6, 0.15),
        FilterEnvelope = new Envelope(0.01, 0.35, 0.15, 0.2),
        Drive = 2.5f,
    };

    /// <summary>
    /// TremoloHz fits the horror tempo, 140 / 60 = 2.33 beats a second, so it must be changed along
    /// with that period.
    /// </summary>
    public static readonly IInstrument DroneBass = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 3,
        DetuneCents = 22,
        Sub = 0.8f,
        Cutoff = 160,
        FilterOctaves = 1.0,
        Resonance = 2.5,
        KeyTracking = 0.1,
        Amp = new Envelope(0.3, 0.5, 0.9, 0.5),
        FilterEnvelope = new Envelope(1.2, 1.0, 0.4, 0.5),
        TremoloHz = 2.33,
        TremoloDepth = 0.35f,
    };

    /// <summary>
    /// The filter envelope peaks after 1.4 s. A one-bar horror note has a gate of 1.714 * 0.9 =
    /// 1.54 s, just enough to reach it; shorter notes stay darker.
    /// </summary>
    public static readonly IInstrument GhostPad = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 5,
        DetuneCents = 28,
        Cutoff = 420,
        FilterOctaves = 1.6,
        Resonance = 1.8,
        Amp = new Envelope(0.8, 0.6, 0.8, 0.8),
        FilterEnvelope = new Envelope(1.4, 1.0, 0.3, 0.8),
        VibratoSemitones = 0.12,
        VibratoHz = 0.7,
        VibratoDelay = 0,
    };

    public static readonly IInstrument Organ = new FmBell(2.0, 0.9, 0.5, 0.5, 0.01);
    public static readonly IInstrument MusicBox = new FmBell(3.5, 1.8, 1.1, 0.3);
    public static readonly IInstrument BentString = new PluckedString(1.4, 0.997, 0.35);

    /// <summary>
    /// TremoloHz is four times the horror beat rate, one pulse per sixteenth of 0.107 s, and is
    /// tied to that tempo.
    /// </summary>
    public static readonly IInstrument TremoloStrings = new SubtractiveSynth
    {
        Wave = Waveform.Saw,
        Unison = 3,
        DetuneCents = 10,
        Cutoff = 1100,
        FilterOctaves = 0.6,
        Resonance = 0.9,
        Amp = new Envelope(0.01, 0.1, 0.8, 0.05),
        FilterEnvelope = new Envelope(0.01, 0.1, 0.5, 0.1),
        TremoloHz = 9.33,
        TremoloDepth = 0.5f,
    };

    /// <summary>
    /// The 0.22 s glide is slightly longer than two horror sixteenths (0.214 s), so quick joined
    /// notes are still sliding when the next begins.
    /// </summary>
    public static readonly IInstrument Theremin = new SubtractiveSynth
    {
        Wave = Waveform.Sine,
        Cutoff = 5000,
        FilterOctaves = 0,
        Amp = new Envelope(0.12, 0.3, 0.9, 0.3),
        VibratoSemitones = 0.45,
        VibratoHz = 6.5,
        VibratoDelay = 0.05,
        GlideSeconds = 0.22,
    };

    /// <summary>
    /// However long the instrument's Duration, LoopRenderer cuts a note's sound to one loop, 6.857
    /// s in the horror theme.
    /// </summary>
    public static readonly IInstrument Wind = new NoiseSweep(180, 1800, 6.0);
    public static readonly IInstrument Scrape = new NoiseSweep(2600, 400, 9.0, 0.2f);
    public static readonly IInstrument Sonar = new PitchDrop(-1, 0.6, 0.7, Waveform.Sine, 5000);
    /// <summary>
    /// RisesToNote matters for the key here: unlike Bubble's octave, five semitones up from the
    /// written note would be a different note name.
    /// </summary>
    public static readonly IInstrument SwampBubble = new PitchDrop(5, 0.09, 0.12, Waveform.Triangle, 1500) { RisesToNote = true };

    /// <summary>
    /// Shares FemaleVoice's FormantScale; the added breath, slower edges and long glide set it
    /// apart.
    /// </summary>
    public static readonly IInstrument GhostVoice = new FormantVoice { FormantScale = 1.17, VibratoSemitones = 0.5, VibratoHz = 4.5, Breath = 0.35f, Attack = 0.2, Release = 0.4, GlideSeconds = 0.25 };
    public static readonly IInstrument MonkVoice = new FormantVoice { FormantScale = 0.92, VibratoSemitones = 0.1, Breath = 0.08f, Attack = 0.12, Release = 0.3, Scoop = 0.2 };
    public static readonly IInstrument DeadChoir = new FormantVoice { FormantScale = 1.0, VibratoSemitones = 0.35, VibratoHz = 3.8, Breath = 0.2f, Attack = 0.4, Release = 0.5 };
    public static readonly IInstrument Whisper = new FormantVoice { FormantScale = 1.25, Whisper = true, Attack = 0.02, Release = 0.15 };
}
