using Assets.Audio.Instruments;
using Assets.Audio.Synth;
using static Assets.Audio.Cues.CueTimbres;

namespace Assets.Audio.Cues;

/// <summary>Coin, diamond and reward sounds: rising for gains, falling for spending.</summary>
public static class CoinCues
{
    /// <summary>The classic two-step coin: a short B then a ringing E above it.</summary>
    public static SignalBuffer CollectCoin(int seed)
    {
        var cue = new CueBuilder(0.55, seed);
        cue.Play(Blip, 0, 83, 0.06);
        cue.Play(Blip, 0.07, 88, 0.3);
        return cue.Buffer;
    }

    public static SignalBuffer CollectDiamond(int seed)
    {
        var cue = new CueBuilder(1.1, seed);
        int[] arpeggio = [88, 92, 95, 100, 104];
        for (var i = 0; i < arpeggio.Length; i++)
            cue.Play(Bell, i * 0.045, arpeggio[i], 0.1, 0.9f - i * 0.08f);
        for (var i = 0; i < 6; i++)
            cue.Play(Chime, 0.2 + i * 0.07 + cue.Noise.Range(0f, 0.02f), 100 + cue.Noise.Next(8), 0.05, 0.3f);
        new PeriodicReverb(0.8, 0.3, 1.2f).Apply(cue.Buffer);
        return cue.Buffer;
    }

    public static SignalBuffer SpendCoin(int seed)
    {
        var cue = new CueBuilder(0.5, seed);
        cue.Play(Blip, 0, 88, 0.06);
        cue.Play(Blip, 0.08, 83, 0.22, 0.8f);
        cue.Play(Thud, 0.0, 62, 0.04, 0.4f);
        return cue.Buffer;
    }

    /// <summary>A coin flying to the counter: an air swish ending in a small ping.</summary>
    public static SignalBuffer CoinMove(int seed)
    {
        var cue = new CueBuilder(0.45, seed);
        cue.Play(Swish, 0, 0, 0.22, 0.6f);
        cue.Play(Blip, 0.22, 95, 0.05, 0.5f);
        return cue.Buffer;
    }

    /// <summary>A till: the bell, the drawer sliding out and coins rattling into it.</summary>
    public static SignalBuffer EarnCoin(int seed)
    {
        var cue = new CueBuilder(0.9, seed);
        cue.Play(Register, 0, 93, 0.3);
        cue.Play(new NoiseSweep(3000, 900, 1.2), 0.05, new Note(440, 0.18, 0.5f));
        for (var i = 0; i < 5; i++)
            cue.Play(Blip, 0.2 + i * 0.05 + cue.Noise.Range(0f, 0.02f), 96 + cue.Noise.Next(5), 0.02, 0.35f);
        return cue.Buffer;
    }

    /// <summary>A sparkling C major arpeggio over a swelling chord.</summary>
    public static SignalBuffer SuccessReward(int seed)
    {
        var cue = new CueBuilder(1.6, seed);
        int[] arpeggio = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < arpeggio.Length; i++)
            cue.Play(Chime, i * 0.06, arpeggio[i], 0.1, 0.6f + i * 0.05f);
        foreach (var note in new[] { 60, 64, 67, 72 })
            cue.Play(Brass, 0.3, note, 0.7, 0.4f, 0.6f);
        new PeriodicReverb(0.82, 0.3, 1.5f).Apply(cue.Buffer);
        return cue.Buffer;
    }
}
