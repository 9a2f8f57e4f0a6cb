using System.Diagnostics;
using Desktop.Tests.Program;

namespace Desktop.Tests.Beat;

/// <summary>
/// Songs in the real window: three characters placed, the stage saved as a song, cleared and loaded back. The three
/// show in the screenshot and sing from the boundary the load makes (in --audio-out, the beat period repeats sample for
/// sample); then Shift+4 solos the middle one and 4 mutes it, which the sound follows.
/// </summary>
public sealed class SongWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const string BeatShownLine = "game_screen :MenuBeatNormal";
    private const int Period = 9600 * StereoMix.SampleRate / 1000;
    private const int Ramp = StereoMix.SampleRate * 15 / 1000;

    private static readonly int[] Placed = [1, 3, 5];
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(120);

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void A_saved_song_loads_back_singing_in_step_and_the_keys_solo_and_mute_a_slot()
    {
        var config = QuietConfig();
        var empty = program.PathOf("empty.png");
        // The empty stage, once the music has faded out on it.
        using (var emptyRun = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--start-mode", "beat_normal", "--config", config,
            "--screenshot", empty, "--audio-out", program.PathOf("empty.wav"), "--verbose"))
        {
            WaitForLine(emptyRun, BeatShownLine);
            BeatStageWindowTests.WaitForSilence(emptyRun.Game, program.PathOf("empty.wav"));
            emptyRun.Stop();
        }

        var shot = program.PathOf("song.png");
        var sound = program.PathOf("song.wav");
        // Every step below waits for the line or the sound it needs; the run ends by SIGTERM, its last frame the screenshot.
        using var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--start-mode", "beat_normal",
            "--config", config, "--screenshot", shot, "--audio-out", sound, "--verbose");
        var window = run.Window;
        WaitForLine(run, BeatShownLine);
        // A drag before the palette takes pointers places nothing: it is tried again until the character lands.
        for (var i = 0; i < Placed.Length; i++)
        {
            var placed = i + 1;
            run.Retry(() => window.Drag(PaletteIcon(i), Slot(Placed[i])), () => run.Count("Vibrate 50 ms") >= placed, $"character {i} was not placed");
        }

        // Each press is tried again until it shows: on a loaded machine a frame can outlast a click.
        run.Retry(() => Click(window, 215, 52), () => run.Count("Song list opened: 0 songs") > 0, "the song list did not open");
        run.Retry(() =>
        {
            Click(window, 190, 105);
            Click(window, 790, 151);
        }, () => run.Count("Song 'My song 1' saved") > 0, "the song was not saved");
        run.Retry(() => Click(window, 855, 45), () => run.Count("Song list closed") > 0, "the song list did not close");
        run.Retry(() => Click(window, 480, 55), () => run.Count("Vibrate 50 ms") >= 2 * Placed.Length, "the replay button did not clear the stage");
        // The cleared stage: a second and a half of exact silence at the end of the sound so far.
        WaitFor(run, () => SilentTail(sound) >= 1.5 * StereoMix.SampleRate, "the stage did not fall silent after the replay button");

        var silentUntil = Frames(sound);
        run.Retry(() => Click(window, 215, 52), () => run.Count("Song list opened: 1 songs") > 0, "the song list did not open again");
        // A long press: its click sound is over well before the release loads the song.
        run.Retry(() => window.Click(612, 199, holdSeconds: 1.2), () => run.Count("Song 'My song 1' loaded: 3 singers") > 0, "the song did not load");
        WaitFor(run, () => Frames(sound) > silentUntil + Window + 2 * Period, "two periods did not follow the load");
        var boundary = LoopsStart(StereoMix.ReadUnfinished(sound), silentUntil, out var settled);

        window.Key("shift+4");
        run.WaitForGameTime(sound, 2);
        window.Key("4");
        run.WaitForGameTime(sound, 2);
        run.Stop();

        var before = PngImage.Read(empty);
        var after = PngImage.Read(shot);
        foreach (var slot in Placed)
            Assert.True(BeatStageWindowTests.ChangedShare(before, after, slot) > 0.3, $"slot {slot} does not show its character");
        Assert.True(BeatStageWindowTests.ChangedShare(before, after, 0) < 0.15, "empty slot 0 changed");

        var mix = StereoMix.Read(sound);
        // From the load on, the three loops sound exactly as one period later, once the start ramp is over: they all
        // started on the sample where the song began, not a frame apart.
        Assert.True(boundary > 0, "no song after the cleared stage");
        // The song list's click sounds overlap its first seconds; past them, a whole period repeats exactly.
        Assert.True(settled - boundary < 3 * StereoMix.SampleRate, $"the sound settled {(settled - boundary) / (double)StereoMix.SampleRate:F1} s after the song began");
        Assert.True(mix.MaxDifference(settled + 1, settled + 1 + Period, 0, Period) < 1e-4f, "the loaded song does not repeat with the beat period");
        Assert.True(mix.Rms(settled + 1, settled + 1 + Period) > 1e-3, "the loaded song is silent");
        // The solo quietens the stage (two of three muted), and the mute of the soloed one leaves silence.
        var solo = FirstChange(mix, settled + 1 + Period);
        Assert.True(solo > 0, "the solo key changed nothing");
        Assert.True(mix.Rms(solo + Ramp, solo + Ramp + StereoMix.SampleRate) < 0.8 * mix.Rms(solo + Ramp - Period, solo + Ramp - Period + StereoMix.SampleRate),
            "the solo did not leave one singer");
        Assert.True(mix.Rms(solo + Ramp, solo + Ramp + StereoMix.SampleRate) > 1e-4, "the soloed singer is silent");
        Assert.True(mix.Rms(mix.Samples.Length - StereoMix.SampleRate, mix.Samples.Length) < 1e-6, "the mute key left the soloed singer sounding");
    }

    /// <summary>Samples after the cleared stage searched for the song's start: the clicks of the song list come before it.</summary>
    private const int Window = 10 * StereoMix.SampleRate;

    /// <summary>
    /// Where the sound after the cleared stage begins (the song list's clicks, then the song), and the last sample
    /// (<paramref name="settled"/>) within the search that differs from one period later, searched from <paramref name="from"/>.
    /// </summary>
    private static int LoopsStart(StereoMix mix, int from, out int settled)
    {
        settled = -1;
        for (var i = from; i < from + Window; i++)
        {
            if (MathF.Abs(mix.Samples[i] - mix.Samples[i + Period]) > 1e-4f)
                settled = i;
        }
        var quiet = 0;
        var start = -1;
        for (var i = from; i <= settled; i++)
        {
            if (MathF.Abs(mix.Samples[i]) < 1e-3f)
            {
                quiet++;
                continue;
            }
            if (quiet >= StereoMix.SampleRate / 4)
                start = i;
            quiet = 0;
        }
        return start;
    }

    /// <summary>The first sample from <paramref name="from"/> on that differs from one period earlier.</summary>
    private static int FirstChange(StereoMix mix, int from)
    {
        for (var i = from; i < mix.Samples.Length; i++)
        {
            if (MathF.Abs(mix.Samples[i] - mix.Samples[i - Period]) > 1e-4f)
                return i;
        }
        return -1;
    }

    private static int Frames(string sound) => StereoMix.ReadUnfinished(sound).Samples.Length;

    /// <summary>Samples of exact silence at the end of the sound written so far.</summary>
    private static int SilentTail(string sound)
    {
        var samples = StereoMix.ReadUnfinished(sound).Samples;
        var run = 0;
        for (var i = samples.Length - 1; i >= 0 && samples[i] == 0f; i--)
            run++;
        return samples.Length > 0 && run < samples.Length ? run : 0;
    }

    private static void Click(WindowDriver window, int x, int y) => window.Click(x, y, holdSeconds: 0.4);

    private static void WaitForLine(TerminatedRun run, string line) => WaitFor(run, () => run.Count(line) > 0, $"'{line}' never came");

    private static void WaitFor(TerminatedRun run, Func<bool> done, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Deadline)
                Assert.Fail(failure + "\n" + run.Log);
            Thread.Sleep(200);
        }
    }

    private static (int X, int Y) PaletteIcon(int index) => (480 + (int)((index - 4.5f) * 83f), 373);

    private static (int X, int Y) Slot(int index) => (480 + (index - 3) * 123, 255);

    private string QuietConfig() => new RemoteConfigFile()
        .WithoutBanner()
        .Set("ApiInfor", "ShowInterSplash", 0)
        .Set("ShowAdConfig", "InterHomeSelectMode", false)
        .Set("ShowAdConfig", "InterResetBeat", false)
        .Set("ShowAdConfig", "TimeAutoShowInterGameBeat", 600)
        .WriteTo(program.PathOf("quiet.json"));
}
