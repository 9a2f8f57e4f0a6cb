using Desktop.Hosting;
using Engine.Audio;
using Engine.Core;
using JinglooBeat;
using Quorel;
using Quorel.Audio;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Beat;

/// <summary>
/// The song renderer of --export-song against the stage: the program's scenes on the headless host load a song onto
/// the empty stage, a tap keeps the mix from the song's first boundary, and the render of the same song is that
/// capture sample for sample, exactly the periods asked long. In the horror theme the render is given the variants
/// the stage drew, found period by period in the capture.
/// </summary>
public sealed class SongRenderTests : GameRunTestBase
{
    private const int Periods = 4;

    [Theory]
    [InlineData(GameModeName.beat_normal)]
    [InlineData(GameModeName.beat_horror)]
    public void A_rendered_song_is_the_stage_capture_of_the_same_song_sample_for_sample(GameModeName mode)
    {
        OpenHome();
        int[] characters = [0, 2, 4];
        foreach (var key in characters)
            GameData.Instance!.UnlockCharacterBeat(key, mode);
        var menu = OpenStage(mode);
        AudioManager.Instance!.StopMusic();
        Host.StepSeconds(1f);
        var stage = JinglooBeatGameManager.Instance!;
        var unlocked = characters;
        var song = new SavedSong(0, "Trio", mode, 0,
            [new SongSlot(1, unlocked[0], false, false), new SongSlot(3, unlocked[1], true, false), new SongSlot(5, unlocked[2], false, false)], DateTime.UtcNow);
        var loops = unlocked.ToDictionary(key => key, key => Variants(menu, key));

        var tap = new MixerTap();
        AudioEngine.Mixer.AttachTap(tap);
        var hook = new GameObject("Load").AddComponent<FrameAction>();
        hook.Once = () =>
        {
            StageSong.Apply(menu, song);
            tap.CaptureFrom(stage.CurrentBoundarySample);
            tap.EndAt(stage.CurrentBoundarySample + Periods * PeriodFrames(stage));
        };
        Assert.True(Host.StepUntil(() => tap.IsComplete, 60 * 60), "the capture never ended");
        var capture = tap.ToArray();
        var period = stage.CurrentBeatPeriod;
        var periodFrames = PeriodFrames(stage);
        var heard = new[] { loops[unlocked[0]], loops[unlocked[2]] };
        var drawn = mode == GameModeName.beat_normal ? null
            : Enumerable.Range(0, Periods).Select(k => DrawnVariants(capture, k * periodFrames, heard)).ToArray();

        // The renderer starts a fresh engine of its own, as the program does for an export.
        EndRun();
        var render = SongRender.Render(song, key => loops[key], period, Periods, drawn is null ? null : (singer, k) => drawn[k][singer]);

        Assert.Equal(Periods * periodFrames * 2, render.Length);
        Assert.Equal(capture.Length, render.Length);
        for (var i = 0; i < render.Length; i++)
        {
            if (render[i] != capture[i])
                Assert.Fail($"sample {i / 2} (channel {i % 2}) is {render[i]} in the render and {capture[i]} on the stage");
        }
    }

    private static long PeriodFrames(JinglooBeatGameManager stage) =>
        (long)Math.Round(JinglooBeatGameManager.ExactSeconds(stage.CurrentBeatPeriod) * AudioSettings.SampleRate);

    private static IReadOnlyList<AudioClip> Variants(GameBeatMenu menu, int key)
    {
        var info = menu.listSelectBeatItemControl[key].CharacterResourceInfo!;
        var sound = JinglooBeatGameManager.IsNormalTheme ? info.audioBeatName : info.audioBeatHorrorName;
        var variants = new List<AudioClip>();
        for (var v = 0; v < 8 && AudioManager.Instance!.GetAudioClip(sound, v) is { } clip && !variants.Contains(clip); v++)
            variants.Add(clip);
        return variants;
    }

    /// <summary>The variant of each singer whose sum is closest to the capture a little way into the period from <paramref name="start"/>.</summary>
    private static int[] DrawnVariants(float[] capture, long start, IReadOnlyList<AudioClip>[] singers)
    {
        IEnumerable<int[]> choices = [[]];
        foreach (var set in singers)
            choices = choices.SelectMany(chosen => Enumerable.Range(0, set.Count).Select(v => (int[])[.. chosen, v]));
        return choices.MinBy(chosen =>
        {
            var error = 0.0;
            for (var f = 2400; f < 7200; f++)
            {
                var sum = 0f;
                for (var s = 0; s < singers.Length; s++)
                    sum += Left(singers[s][chosen[s]], f);
                error += Math.Abs(capture[(start + f) * 2] - sum);
            }
            return error;
        })!;
    }

    private static float Left(AudioClip clip, int frame) => clip.Channels == 1 ? clip.Sample(frame) : clip.Sample(frame * 2);
}
