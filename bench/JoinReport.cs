using Assets.Audio;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using GuessVoice;

namespace Benchmarks;

/// <summary>
/// What a player hears where a loop starts from silence or stops: every character loop and the menu track joined on a
/// scheduled sample and later stopped, through the real mixer; the first heard step and the largest step of the
/// output around the join and the stop against the loop's own largest step, next to the step its first sample alone
/// would make. Then the voice quiz's
/// question clips: their first and last samples and their largest step against the loop's.
/// </summary>
public static class JoinReport
{
    /// <summary>Output frames looked at from the join or the stop: the fade and as much again.</summary>
    private const int Span = 2 * Mixer.FadeFrames;

    public static void Print(TextWriter output, GameAudioLibrary library)
    {
        var loops = AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops).SelectMany(library.GetLoops).Append(library.Music(AudioNames.Bgm)).ToArray();
        EngineLoop.Reset();
        var recording = new AudioRecording();
        var host = new HeadlessHost();
        AudioEngine.Output = new OfflineAudioOutput(recording);
        var source = new GameObject("Joiner").AddComponent<AudioSource>();
        source.Loop = true;
        var (worstJoin, worstStop, worstBare) = (0.0, 0.0, 0.0);
        var (joinName, bareName) = ("", "");
        var overThree = 0;
        var worstFirst = 0.0;
        foreach (var clip in loops)
        {
            host.Step();
            var silent = recording.FrameCount;
            // Past this frame, so the mixer starts it on its sample, as a character joins the stage.
            source.PlayScheduled(clip, AudioEngine.GameSample(Time.UnscaledTimeAsDouble) + 2000);
            host.Step(5);
            source.Stop();
            host.Step(3);
            // The loop sounds from its first heard sample to its last; the steps into and out of silence count.
            var heard = Enumerable.Range(silent, recording.FrameCount - silent).Where(f => recording[f, 0] != 0f || recording[f, 1] != 0f).ToArray();
            var own = LoopSeam.LargestStep(clip.ToArray(), clip.Channels);
            var joined = LargestStep(recording, heard[0] - 1, Span) / own;
            worstFirst = Math.Max(worstFirst, Math.Max(Math.Abs(recording[heard[0], 0]), Math.Abs(recording[heard[0], 1])) / own);
            var stopped = LargestStep(recording, heard[^1] - Span, Span + 1) / own;
            var bare = Enumerable.Range(0, clip.Channels).Max(c => Math.Abs(clip.Sample(c))) / own;
            overThree += bare > 3 ? 1 : 0;
            if (joined > worstJoin)
                (worstJoin, joinName) = (joined, clip.Name);
            worstStop = Math.Max(worstStop, stopped);
            if (bare > worstBare)
                (worstBare, bareName) = (bare, clip.Name);
        }
        EngineLoop.Reset();
        output.WriteLine($"joins from silence of {loops.Length} loops through the mixer: first step {worstFirst:P1} of the loop's own largest step at worst, "
            + $"largest step over the fade and as long again {worstJoin:P0} ({joinName}); stops {worstStop:P0}; "
            + $"a join at full level would step {worstBare:F1}× ({bareName}; {overThree} loops over 3×)");
        var phrases = AudioNames.NormalLoops.SelectMany(library.GetLoops).Select(loop => (Loop: loop, Phrase: VoiceQuestionPhrase.Of(loop, 4))).ToArray();
        var edge = phrases.Max(p => Math.Max(Math.Abs(p.Phrase.Sample(0)), Math.Abs(p.Phrase.Sample(p.Phrase.SampleCount - 1))));
        var phraseStep = phrases.Max(p => LoopSeam.LargestStep(p.Phrase.ToArray(), p.Phrase.Channels) / LoopSeam.LargestStep(p.Loop.ToArray(), p.Loop.Channels));
        output.WriteLine($"voice quiz clips: {phrases.Min(p => p.Phrase.Length):F1} to {phrases.Max(p => p.Phrase.Length):F1} s, edges at most {edge:G2}, "
            + $"largest step {phraseStep:P0} of the loop's own (a phrase is cut from its loop, so 100 % at most)");
    }

    private static double LargestStep(AudioRecording recording, long from, int frames)
    {
        var step = 0.0;
        for (var f = from + 1; f <= from + frames; f++)
        {
            for (var c = 0; c < 2; c++)
                step = Math.Max(step, Math.Abs(recording[(int)f, c] - recording[(int)f - 1, c]));
        }
        return step;
    }
}
