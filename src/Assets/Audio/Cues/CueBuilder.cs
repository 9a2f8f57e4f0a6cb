/*
 * Mixes notes into a mono buffer whose length is fixed at construction. A recipe creates a
 * builder, calls Play for its notes and returns Buffer. Play renders each note alone into rented
 * scratch memory, then adds it at its start time, so notes may overlap.
 */
using Assets.Audio.Instruments;
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Cues;

/// <summary>A mono buffer of a fixed length that cue recipes place notes into by time in seconds.</summary>
public sealed class CueBuilder
{
    public CueBuilder(double seconds, int seed, bool loops = false)
    {
        Buffer = new SignalBuffer((int)Math.Round(seconds * AudioSettings.SampleRate), 1, loops);
        Noise = new NoiseSource(seed);
    }

    public SignalBuffer Buffer { get; }

    /// <summary>
    /// One seeded sequence serves both the recipes' own draws and the instruments, so adding or
    /// reordering calls can change the sounds that follow.
    /// </summary>
    public NoiseSource Noise { get; }

    public void Play(IInstrument instrument, double atSeconds, double midi, double gateSeconds, float velocity = 1f, float gain = 1f) =>
        Play(instrument, atSeconds, new Note(Pitch.Frequency(midi), gateSeconds, velocity), gain);

    public void Play(IInstrument instrument, double atSeconds, in Note note, float gain = 1f)
    {
        var frames = (int)Math.Ceiling(instrument.Duration(note) * AudioSettings.SampleRate);
        var scratch = SynthesisScratch.Rent(frames);
        try
        {
            var span = scratch.AsSpan(0, frames);
            // Clears what an earlier user of the array may have left, which could otherwise be
            // mixed into the cue.
            span.Clear();
            instrument.Render(span, note, Noise);
            Buffer.Add(span, (long)Math.Round(atSeconds * AudioSettings.SampleRate), gain, 0f);
        }
        finally
        {
            SynthesisScratch.Return(scratch);
        }
    }
}
