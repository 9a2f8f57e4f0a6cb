using Assets.Audio.Synth;
using static Assets.Audio.Cues.CueTimbres;

namespace Assets.Audio.Cues;

/// <summary>Button, tick and card sounds: short, dry and percussive so they sit on top of any music.</summary>
public static class InterfaceCues
{
    public static SignalBuffer ButtonClick(int seed)
    {
        var cue = new CueBuilder(0.12, seed);
        cue.Play(Click, 0, 91, 0.02);
        cue.Play(WoodBlock, 0.004, 96, 0.02, gain: 0.35f);
        return cue.Buffer;
    }

    public static SignalBuffer Tick(int seed)
    {
        var cue = new CueBuilder(0.12, seed);
        cue.Play(WoodBlock, 0, 90, 0.03);
        return cue.Buffer;
    }

    /// <summary>
    /// A riffle of card edges, quick in the middle and slower at both ends, closed by the deck landing; the riffle fits
    /// in the 0.8 seconds the quiz gives the re-deal.
    /// </summary>
    public static SignalBuffer CardShuffle(int seed)
    {
        var cue = new CueBuilder(0.85, seed);
        var time = 0.0;
        for (var card = 0; card < 16; card++)
        {
            var pace = 1.0 - Math.Sin(Math.PI * card / 15.0) * 0.6;
            cue.Play(Flick, time, 0, 0.02, cue.Noise.Range(0.5f, 1f));
            time += 0.045 * pace + cue.Noise.Range(0f, 0.008f);
        }
        cue.Play(Thud, time + 0.03, 50, 0.08, 0.8f);
        cue.Play(Swish, time, 0, 0.08, 0.4f);
        return cue.Buffer;
    }
}
