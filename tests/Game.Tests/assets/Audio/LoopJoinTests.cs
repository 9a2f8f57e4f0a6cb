/*
 * Plays every normal, horror and music loop in turn through one looping source into an offline
 * recording, and checks that neither its start from silence nor its stop makes a jump between
 * samples larger than the clip already contains. The recording grows across all loops, so each
 * round remembers where it began and searches only the frames after that point.
 */
using Assets.Audio;
using Engine.Audio;
using Engine.Core;
using TestSupport;

namespace Game.Tests.Assets.Audio;

/// <summary>What the player hears where a loop joins from silence and where it stops, through the real mixer.</summary>
[Collection(AudioLibraryCollection.Name)]
public sealed class LoopJoinTests(AudioLibraryFixture fixture) : EngineTestBase
{
    [Fact]
    public void EveryLoopJoinsAndStopsWithoutAStepLargerThanItsOwn()
    {
        var library = fixture.Library;
        var recording = new AudioRecording();
        AudioEngine.Output = new OfflineAudioOutput(recording);
        var source = new GameObject("Joiner").AddComponent<AudioSource>();
        source.Loop = true;
        var loops = AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops).SelectMany(library.GetLoops).Append(library.Music(AudioNames.Bgm));
        var frames = 2 * Mixer.FadeFrames;
        foreach (var clip in loops)
        {
            Host.Step();
            var silent = recording.FrameCount;
            source.PlayScheduled(clip, AudioEngine.GameSample(Time.UnscaledTimeAsDouble) + 2000);
            // Scheduled past this frame, so the mixer starts it on its sample, as a character joins the stage.
            Host.Step(5);
            source.Stop();
            Host.Step(3);

            // A loop that stays silent leaves this empty, and the index below then throws.
            var heard = Enumerable.Range(silent, recording.FrameCount - silent).Where(f => recording[f, 0] != 0f || recording[f, 1] != 0f).ToArray();
            var own = LoopSeam.LargestStep(clip.ToArray(), clip.Channels);
            // Begins one frame before the first heard one, so the step out of silence is measured
            // too.
            var join = LargestStep(recording, heard[0] - 1, frames);
            // The extra frame is the silent one after the last heard, which the three frames
            // stepped after the stop have rendered.
            var stop = LargestStep(recording, heard[^1] - frames, frames + 1);
            Assert.True(join <= own, $"{clip.Name} joins on a step of {join}, its own largest is {own}");
            Assert.True(stop <= own, $"{clip.Name} stops on a step of {stop}, its own largest is {own}");
        }
    }

    private static float LargestStep(AudioRecording recording, int from, int frames)
    {
        var step = 0f;
        for (var f = from + 1; f <= from + frames; f++)
        {
            for (var c = 0; c < 2; c++)
                step = Math.Max(step, Math.Abs(recording[f, c] - recording[f - 1, c]));
        }
        return step;
    }
}
