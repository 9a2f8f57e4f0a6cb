using Assets.Audio.Instruments;
using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio.Music;

/// <summary>
/// Plays an arrangement's patterns on its instruments into one looping buffer, with humanised timing (always late,
/// never early, so nothing spills back over the loop start) and velocities, then adds its echo and reverb.
/// </summary>
public static class LoopRenderer
{
    public static SignalBuffer Render(Arrangement arrangement, Harmony harmony, LoopTiming timing, int variant, int seed)
    {
        var buffer = new SignalBuffer(timing.Frames, arrangement.Channels, loops: true);
        var noise = new NoiseSource(seed);
        foreach (var part in arrangement.Parts)
            RenderPart(buffer, part, harmony, timing, variant, new NoiseSource(noise.Fork()));
        if (arrangement.EchoWet > 0)
            new PeriodicEcho((int)Math.Round(arrangement.EchoSteps * timing.StepFrames), arrangement.EchoFeedback, arrangement.EchoWet).Apply(buffer);
        arrangement.Reverb?.Apply(buffer);
        return buffer;
    }

    private static void RenderPart(SignalBuffer buffer, LoopPart part, Harmony harmony, LoopTiming timing, int variant, NoiseSource noise)
    {
        var pattern = part.PatternOf(variant);
        var rendered = new Dictionary<Note, ArraySegment<float>>();
        var syllable = 0;
        var previousEnd = -1;
        var previousFrequency = 0.0;
        for (var step = 0; step < timing.Steps; step++)
        {
            var symbol = pattern[step % pattern.Length];
            if (symbol is '.' or '-')
                continue;
            // A note held over the loop's end goes on over its start, as it does when the loop repeats.
            var length = 1;
            while (length < timing.Steps && pattern[(step + length) % pattern.Length] == '-')
                length++;
            var bar = step / LoopTiming.StepsPerBar;
            var velocity = Velocity(symbol, step, part, noise);
            var gate = length * timing.StepSeconds * part.Legato;
            var late = noise.NextDouble() * part.LateMs * AudioSettings.SampleRate / 1000.0;
            var start = (long)Math.Round(timing.FrameOf(step) + late);
            var lyric = part.Syllables.Count == 0 ? "" : part.Syllables[syllable++ % part.Syllables.Count];
            var pitches = Pitches(symbol, bar, part, harmony);
            for (var v = 0; v < pitches.Length; v++)
            {
                var frequency = Synth.Pitch.Frequency(pitches[v]);
                var glide = part.Glide && previousEnd == step && pitches.Length == 1 ? previousFrequency : 0;
                var note = new Note(frequency, gate, 1f, glide, lyric);
                var strum = v * (long)(AudioSettings.SampleRate * 0.008);
                var pan = pitches.Length == 1 ? part.Pan : part.Pan + part.Spread * (2f * v / (pitches.Length - 1) - 1f);
                if (!rendered.TryGetValue(note, out var sound))
                    rendered[note] = sound = Render(part.Instrument, note, buffer.Frames, noise);
                buffer.Add(sound, start + strum, part.Gain * velocity, pan);
                previousFrequency = frequency;
            }
            previousEnd = step + length;
        }
        foreach (var sound in rendered.Values)
            SynthesisScratch.Return(sound.Array!);
    }

    /// <summary>
    /// One note at full velocity. Every instrument scales linearly with velocity, so a part renders each distinct
    /// note once and places it at every hit with its own velocity, as a sampler plays one recording of a hit.
    /// </summary>
    private static ArraySegment<float> Render(IInstrument instrument, in Note note, int loopFrames, NoiseSource noise)
    {
        var frames = (int)Math.Min(loopFrames, Math.Ceiling(instrument.Duration(note) * AudioSettings.SampleRate));
        var sound = new ArraySegment<float>(SynthesisScratch.Rent(frames), 0, frames);
        sound.AsSpan().Clear();
        instrument.Render(sound, note, noise);
        NoteRelease.Apply(sound);
        return sound;
    }

    private static float Velocity(char symbol, int step, LoopPart part, NoiseSource noise)
    {
        var written = symbol switch
        {
            'X' => 1.0f,
            'x' => 0.75f,
            'o' => 0.4f,
            _ => 0.8f,
        };
        // Downbeats lean in a little, off-beat sixteenths fall back, as a player's hands do.
        var emphasis = step % 4 == 0 ? 1.08f : step % 2 == 1 ? 0.92f : 1f;
        var human = 1f + part.VelocityJitter * noise.Bipolar();
        return Math.Clamp(written * emphasis * human, 0.05f, 1.2f);
    }

    private static int[] Pitches(char symbol, int bar, LoopPart part, Harmony harmony)
    {
        if (symbol is 'X' or 'x' or 'o')
        {
            if (part.Voices <= 1 || part.Mode == PitchMode.Fixed)
                return [part.Mode == PitchMode.RootPosition ? harmony.RootPositionTone(bar, 0, part.BaseMidi) : part.BaseMidi];
            return Enumerable.Range(0, part.Voices).Select(i => Tone(i, bar, part, harmony)).ToArray();
        }
        if (symbol is >= '0' and <= '9')
            return [Tone(symbol - '0', bar, part, harmony)];
        if (symbol is >= 'a' and <= 'n')
            return [harmony.ScaleNote(symbol - 'a', part.BaseMidi)];
        if (symbol is >= 'A' and <= 'G')
            return [harmony.ScaleNote(symbol - 'A' - 7, part.BaseMidi)];
        throw new FormatException($"Unknown pattern symbol '{symbol}'.");
    }

    private static int Tone(int index, int bar, LoopPart part, Harmony harmony) =>
        part.Mode == PitchMode.RootPosition
            ? harmony.RootPositionTone(bar, index, part.BaseMidi)
            : harmony.NearestChordTone(bar, index, part.BaseMidi);
}
