/*
 * Holds the menu loop as data: a grid of 128 steps and the seven parts that LoopRenderer places on
 * it. The melody spells out all eight bars, while the other parts write one bar that repeats eight
 * times.
 */
using Assets.Audio.Synth;
using static Assets.Audio.Music.Timbres;

namespace Assets.Audio.Music;

/// <summary>The menus' background track: eight relaxed bars at 100 beats a minute over the normal stage's progression.</summary>
public static class MenuTheme
{
    /// <summary>
    /// 32 beats in 19.2 seconds make 0.6 seconds a beat and 0.15 a step; the swing of 0.12 delays
    /// odd steps by 18 ms.
    /// </summary>
    public static LoopTiming Timing { get; } = LoopTiming.OfPeriod(19.2, 8, 0.12);

    public static Arrangement Arrangement { get; } = new(CharacterRole.Melody,
        new LoopPart(Marimba,
            "e...c...e-f-e---|d...b...d-e-d---|c...a...c-d-c---|a-------f-------|e.e.f.e.c...a...|d.d.e.d.b...G...|c.c.d.c.a...e...|f---e---d---c---")
        { BaseMidi = 72, Gain = 0.9f, Pan = 0.15f },
        new LoopPart(SoftPad, "X---------------") { Voices = 3, BaseMidi = 57, Legato = 1.0, Spread = 0.7f, Gain = 0.45f, LateMs = 0 },
        new LoopPart(Pluck, "0..1..2.3..2..1.") { BaseMidi = 60, Gain = 0.45f, Pan = -0.35f },
        new LoopPart(PluckBass, "0.....0.2.....3.") { Mode = PitchMode.RootPosition, BaseMidi = 36, Legato = 0.7, Gain = 0.55f },
        new LoopPart(PopKick, "X.........X.....") { Mode = PitchMode.Fixed, Gain = 0.5f, LateMs = 1 },
        new LoopPart(Snap, "....x.......x...") { Mode = PitchMode.Fixed, Gain = 0.35f, Pan = 0.2f, LateMs = 3 },
        new LoopPart(Timbres.Shaker, "..x...x...x...xo") { Mode = PitchMode.Fixed, Gain = 0.3f, Pan = 0.4f, LateMs = 3 })
    {
        // The parts' Pan and Spread need two channels. The echo of three steps is 0.45 seconds.
        Channels = 2,
        EchoSteps = 3,
        EchoFeedback = 0.3f,
        EchoWet = 0.15f,
        Reverb = new PeriodicReverb(0.84, 0.3, 1.4f),
    };
}
