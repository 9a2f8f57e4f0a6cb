/*
 * Builds the win and loss cues from tables of start time, MIDI note and gate length, playing each
 * row through a CueBuilder whose buffer is then returned.
 */
using Assets.Audio.Synth;
using static Assets.Audio.Cues.CueTimbres;

namespace Assets.Audio.Cues;

/// <summary>The result popups' sounds: a brass fanfare for a win and a falling "wah wah" for a loss.</summary>
public static class ResultCues
{
    public static SignalBuffer Victory(int seed)
    {
        var cue = new CueBuilder(2.6, seed);
        (double At, int Midi, double Gate)[] fanfare = [(0, 67, 0.1), (0.12, 67, 0.1), (0.24, 67, 0.1), (0.36, 72, 0.5), (0.9, 76, 0.2), (1.12, 79, 1.0)];
        foreach (var (at, midi, gate) in fanfare)
        {
            cue.Play(Brass, at, midi, gate, 0.9f);
            cue.Play(Brass, at, midi - 12, gate, 0.5f, 0.6f);
        }
        // A C major triad under the closing note 79. It starts at 1.12 with that note, the drum
        // and the cymbal, so a change of timing must move them all.
        foreach (var note in new[] { 60, 64, 67 })
            cue.Play(Brass, 1.12, note, 1.0, 0.6f, 0.5f);
        cue.Play(Boom, 1.12, 36, 0.2);
        cue.Play(Cymbal, 1.12, 60, 0.2, 0.5f);
        // Runs last because it works on the notes already in the buffer.
        new PeriodicReverb(0.8, 0.35, 1.2f).Apply(cue.Buffer);
        return cue.Buffer;
    }

    public static SignalBuffer Lose(int seed)
    {
        // The last gate ends at 1.14 + 0.9 = 2.04, leaving 0.36 of the 2.4 seconds for the note to
        // die away.
        var cue = new CueBuilder(2.4, seed);
        (double At, int Midi, double Gate)[] slide = [(0, 55, 0.3), (0.38, 54, 0.3), (0.76, 53, 0.3), (1.14, 52, 0.9)];
        foreach (var (at, midi, gate) in slide)
            cue.Play(SadBrass, at, midi, gate);
        return cue.Buffer;
    }
}
