using System.Diagnostics;
using System.Text.Json;
using Assets.Audio;
using Desktop.Tests.Program;
using Engine.Audio;
using Scenes.Beat;

namespace Desktop.Tests.Beat;

/// <summary>
/// The beat stage in the real window: three characters dragged from the palette onto slots with the mouse show up
/// singing in the screenshot, and the --audio-out file has them join in together at the beat boundary after their drops.
/// </summary>
public sealed class BeatStageWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const string BeatShownLine = "game_screen :MenuBeatNormal";
    private const string HorrorShownLine = "game_screen :MenuBeatHorror";

    /// <summary>The normal theme's period with the shipped remote values, in output samples.</summary>
    private const int Period = 9600 * StereoMix.SampleRate / 1000;

    /// <summary>The horror theme's period of 6.857 s, in output samples.</summary>
    private const int HorrorPeriod = 6857 * StereoMix.SampleRate / 1000;

    private static readonly int[] Placed = [1, 3, 5];
    private static readonly int[] LeftEmpty = [0, 6];

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void Three_characters_dragged_onto_slots_show_and_sing_together_from_the_next_boundary()
    {
        var config = QuietConfig();
        var empty = program.PathOf("empty.png");
        RunStage(config, "beat_normal", BeatShownLine, empty, program.PathOf("empty.wav"), (_, _, _) => { });

        var full = program.PathOf("full.png");
        var sound = program.PathOf("beat.wav");
        var boundariesBeforeLastDrop = 0;
        RunStage(config, "beat_normal", BeatShownLine, full, sound, (window, game, trace) => boundariesBeforeLastDrop = DragThreeAndWait(window, game, trace));

        var before = PngImage.Read(empty);
        var after = PngImage.Read(full);
        foreach (var slot in Placed)
            Assert.True(ChangedShare(before, after, slot) > 0.3, $"slot {slot} does not show its character ({ChangedShare(before, after, slot):P0} changed)");
        foreach (var slot in LeftEmpty)
            Assert.True(ChangedShare(before, after, slot) < 0.15, $"empty slot {slot} changed ({ChangedShare(before, after, slot):P0})");

        var mix = StereoMix.Read(sound);
        // The music fades out on the stage: the first loop starts out of a second of exact silence.
        var first = mix.EndOfLastSilence(1.0);
        Assert.True(first > 0, "no silence before the first character");
        // The newcomers join at the boundary after their drop: the first one from which the mix repeats a period later,
        // once their start ramp (the mixer's click guard, about 11 ms) is over. That they start on that sample, not a
        // frame (16 ms or more) later, shows in how soon the mix settles.
        var ramp = StereoMix.SampleRate * 15 / 1000;
        var boundary = Enumerable.Range(1, boundariesBeforeLastDrop + 1).Select(k => first + k * Period)
            .FirstOrDefault(b => mix.MaxDifference(b, b + Period, ramp, 3 * StereoMix.SampleRate) < 1e-4f, -1);
        Assert.True(boundary > 0, $"the loops are not in step with the next period at any of the {boundariesBeforeLastDrop + 1} boundaries after the first drop");
        var settled = LastDifferenceAround(mix, boundary);
        Assert.True(settled < ramp, $"the newcomers settled {settled * 1000.0 / StereoMix.SampleRate:F1} ms after the boundary");
        // Before it, the ends of the newcomers' loops that play before the next boundary are missing: they were silent.
        Assert.True(mix.MaxDifference(boundary, boundary + Period, -2 * StereoMix.SampleRate, -ramp) > 1e-3f,
            "the newcomers already sounded before their boundary");
    }

    /// <summary>
    /// The horror stage, where every boundary draws each slot's variant anew: in the --audio-out capture the first
    /// character sounds alone for a period from its first sample, then from every boundary on, period after period,
    /// the mix is exactly the sum of one horror variant of each of the three characters, each from its sample 0.
    /// </summary>
    [DisplayFact(Tool = "xdotool")]
    public void In_the_horror_theme_every_period_is_exactly_one_fresh_variant_of_each_character_from_its_first_sample()
    {
        var sound = program.PathOf("horror.wav");
        RunStage(QuietConfig(), "beat_horror", HorrorShownLine, program.PathOf("horror.png"), sound, (window, game, trace) => DragThreeAndWait(window, game, trace));
        var library = GameAudioLibrary.Generate();
        var characters = AudioNames.HorrorLoops.Take(Placed.Length).Select(library.GetLoops).ToArray();
        var mix = StereoMix.Read(sound);

        // The music has faded out before the first drop, which comes some tenths of a second later.
        var heard = mix.EndOfLastSilence(0.3);
        Assert.True(heard > 0, "no silence before the first character");
        // The first loop starts on its own sample 0, which may be silent: it is where a variant fits the whole period.
        var first = characters[0].Select(v => heard - LeadingSilence(v)).FirstOrDefault(start => Fits(mix, start, [characters[0]]) is not null, -1);
        Assert.True(first >= 0, "the first character's period is not one of its variants from its first sample");
        var periods = 0;
        for (var boundary = first + HorrorPeriod; boundary + HorrorPeriod <= mix.Samples.Length; boundary += HorrorPeriod, periods++)
            Assert.True(Fits(mix, boundary, characters) is not null, $"period {periods + 1} is not one variant of each character from its sample 0");
        Assert.True(periods >= 3, $"only {periods} full periods after the first loop");
    }

    /// <summary>
    /// The horror stage on a null sound device, which pulls the stream from its own thread as a real one does, under a
    /// window manager that minimises the window for a while in the middle. In the --audio-out capture the mix fades out,
    /// holds in silence while minimised and fades back in; with that silence taken out, every period from the first
    /// boundary on is one fresh variant of each character from its first sample, exactly round(period × rate) samples
    /// after the one before, the one the pause fell in too (but for its fades). No boundary comes twice and game time
    /// never moves by more than a frame's worth.
    /// </summary>
    [DisplayFact(Tools = ["xdotool", "openbox"])]
    public void On_a_sound_device_every_period_is_exact_and_a_minimise_only_pauses_the_sound()
    {
        var sound = program.PathOf("device.wav");
        var trace = Path.ChangeExtension(sound, ".jsonl");
        using var windowManager = StartWindowManager();
        var drops = 0;
        // No app-open ad on the return either: it would silence the stage while it shows.
        var config = QuietSettings().Set("ApiInfor", "LevelStartShowAppOpen", 1000).WriteTo(program.PathOf("no-app-open.json"));
        RunStage(config, "beat_horror", HorrorShownLine, program.PathOf("device.png"), sound, (window, game, trace) =>
        {
            drops = DragThreeAndWait(window, game, trace);
            window.Minimise();
            LiveTrace.WaitFor(trace, game, "the background", l => LiveTrace.IsLogEndingWith(l, Engine.Core.Application.BackgroundLog));
            WaitForSilence(game, sound);
            window.Restore();
            LiveTrace.WaitFor(trace, game, "the return", l => LiveTrace.IsLogEndingWith(l, Engine.Core.Application.ForegroundLog));
            var boundaries = LiveTrace.Lines(trace).Count(IsBoundary);
            LiveTrace.WaitFor(trace, game, "three boundaries after the return", IsBoundary, boundaries + 3);
        }, soundDevice: true);

        var library = GameAudioLibrary.Generate();
        var characters = AudioNames.HorrorLoops.Take(Placed.Length).Select(library.GetLoops).ToArray();
        var (mix, splice) = WithoutHeldSilence(StereoMix.Read(sound).Samples);
        Assert.True(splice > 0, "no held silence while the window was minimised");
        var heard = EndOfSilence(mix, splice, StereoMix.SampleRate * 3 / 10);
        Assert.True(heard > 0, "no silence before the first character");
        // Frames the check leaves out: the start of each period, where a restart may be smoothed, and the pause's fades.
        var skip = Engine.Audio.Mixer.PauseFadeFrames + 2;
        bool Checked(int frame, int boundary) => frame - boundary >= 480 && Math.Abs(frame - splice) > skip;
        var first = characters[0].Select(v => heard - LeadingSilence(v)).FirstOrDefault(start => FitsAllBut(mix, start, [characters[0]], Checked), -1);
        Assert.True(first >= 0, "the first character's period is not one of its variants from its first sample");
        var periods = 1;
        var pausedIn = -1;
        for (var boundary = first + HorrorPeriod; boundary + HorrorPeriod <= mix.Length; boundary += HorrorPeriod, periods++)
        {
            Assert.True(FitsAllBut(mix, boundary, characters, Checked),
                $"period {periods + 1} is not one variant of each character from its sample 0 (the pause at {splice - boundary}; {Misfit(mix, boundary, characters)})");
            if (splice >= boundary && splice < boundary + HorrorPeriod)
                pausedIn = periods;
        }
        Assert.True(periods >= 5, $"only {periods} full periods");
        Assert.True(pausedIn > 0, "the pause fell outside the periods checked");

        var lines = LiveTrace.Lines(trace);
        // Game time as each frame saw it, from one frame to the next (lines written between frames are left out).
        var frames = lines.GroupBy(l => l.GetProperty("frame").GetInt32()).ToDictionary(g => g.Key, g => g.Min(l => l.GetProperty("unscaled").GetDouble()));
        var steps = frames.Where(f => frames.ContainsKey(f.Key + 1)).Select(f => (Frame: f.Key, Step: frames[f.Key + 1] - f.Value)).ToArray();
        var longest = steps.MaxBy(s => s.Step);
        Assert.True(longest.Step <= 0.1 + 1e-6, $"game time moved {longest.Step:F3} s in frame {longest.Frame + 1}");
        var posted = lines.Where(IsBoundary).Select(l => l.GetProperty("unscaled").GetDouble()).ToArray();
        Assert.True(posted.Zip(posted.Skip(1), (a, b) => b - a).All(gap => gap > 6.0), "a boundary was posted twice");
        Assert.True(posted.Length >= drops + 4, "boundaries are missing from the trace");
    }

    private static bool IsBoundary(JsonElement line) => LiveTrace.IsEvent(line, "StartBeatFrame");

    /// <summary>A window manager on the test's display, so the window can be minimised; ended with the test.</summary>
    private static ProcessScope StartWindowManager()
    {
        var start = new ProcessStartInfo("openbox", ["--sm-disable"]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        return new ProcessScope(Process.Start(start)!);
    }

    /// <summary>
    /// The capture with its held silence taken out (the last run of exact silence of half a second or more with sound
    /// after it), and where it was; -1 when there is none.
    /// </summary>
    private static (float[] Samples, int Splice) WithoutHeldSilence(float[] samples)
    {
        var end = EndOfSilence(samples, samples.Length, StereoMix.SampleRate / 2);
        if (end < 0)
            return (samples, -1);
        var start = end;
        while (start > 0 && samples[start - 1] == 0f)
            start--;
        return ([.. samples[..start], .. samples[end..]], start);
    }

    /// <summary>The first sound after the last run of at least <paramref name="frames"/> exact zeros before <paramref name="limit"/>; -1 if none.</summary>
    private static int EndOfSilence(float[] samples, int limit, int frames)
    {
        var run = 0;
        var end = -1;
        for (var i = 0; i < limit; i++)
        {
            if (samples[i] == 0f)
            {
                run++;
                continue;
            }
            if (run >= frames)
                end = i;
            run = 0;
        }
        return end;
    }

    /// <summary>Whether one variant of each set, summed from its sample 0, is the capture over the period from <paramref name="start"/> wherever <paramref name="checks"/> says.</summary>
    private static bool FitsAllBut(float[] mix, int start, IReadOnlyList<AudioClip>[] sets, Func<int, int, bool> checks)
    {
        IEnumerable<AudioClip[]> combinations = [[]];
        foreach (var set in sets)
            combinations = combinations.SelectMany(chosen => set.Select(v => (AudioClip[])[.. chosen, v]));
        return combinations.Any(chosen => DeviationAllBut(mix, start, chosen, 9600, checks) < 1e-4f && DeviationAllBut(mix, start, chosen, HorrorPeriod, checks) < 1e-4f);
    }

    /// <summary>For a failure message: where the closest variants first leave the capture in the period from <paramref name="start"/>.</summary>
    private static string Misfit(float[] mix, int start, IReadOnlyList<AudioClip>[] sets)
    {
        IEnumerable<AudioClip[]> combinations = [[]];
        foreach (var set in sets)
            combinations = combinations.SelectMany(chosen => set.Select(v => (AudioClip[])[.. chosen, v]));
        var best = combinations.MinBy(chosen => DeviationAllBut(mix, start, chosen, 4800, (f, b) => f - b >= 480))!;
        var frames = Enumerable.Range(480, HorrorPeriod - 480).Where(f => MathF.Abs(mix[start + f] - best.Sum(c => Heard(c, f))) >= 1e-4f).ToArray();
        return frames.Length == 0 ? "the closest variants fit" : $"the closest variants differ at {frames.Length} frames, the first {frames[0]}, the last {frames[^1]}";
    }

    private static float DeviationAllBut(float[] mix, int start, AudioClip[] clips, int frames, Func<int, int, bool> checks)
    {
        var worst = 0f;
        for (var f = 0; f < frames; f++)
        {
            if (!checks(start + f, start))
                continue;
            var sum = 0f;
            foreach (var clip in clips)
                sum += Heard(clip, f);
            worst = Math.Max(worst, MathF.Abs(mix[start + f] - sum));
            if (worst >= 1e-4f)
                return worst;
        }
        return worst;
    }

    /// <summary>Frames of exact silence a clip starts with.</summary>
    private static int LeadingSilence(AudioClip clip)
    {
        var frame = 0;
        while (frame < clip.FrameCount && Heard(clip, frame) == 0f)
            frame++;
        return frame;
    }

    /// <summary>The variants (one of each set) whose sum is the capture over one horror period from <paramref name="start"/>, or null.</summary>
    private static AudioClip[]? Fits(StereoMix mix, int start, IReadOnlyList<AudioClip>[] sets)
    {
        IEnumerable<AudioClip[]> combinations = [[]];
        foreach (var set in sets)
            combinations = combinations.SelectMany(chosen => set.Select(v => (AudioClip[])[.. chosen, v]));
        return combinations.FirstOrDefault(chosen => Deviation(mix, start, chosen, 4800) < 1e-4f && Deviation(mix, start, chosen, HorrorPeriod) < 1e-4f);
    }

    /// <summary>
    /// The largest difference over <paramref name="frames"/> frames between the capture and the clips summed from their
    /// sample 0, past the mixer's fade (a character that joins on this boundary fades in over it).
    /// </summary>
    private static float Deviation(StereoMix mix, int start, AudioClip[] clips, int frames)
    {
        var worst = 0f;
        for (var f = Engine.Audio.Mixer.FadeFrames; f < frames; f++)
        {
            var sum = 0f;
            foreach (var clip in clips)
                sum += Heard(clip, f);
            worst = Math.Max(worst, MathF.Abs(mix.Samples[start + f] - sum));
        }
        return worst;
    }

    /// <summary>A clip's frame as the capture keeps it: the mean of both channels, a mono clip playing on both.</summary>
    private static float Heard(AudioClip clip, int frame) =>
        clip.Channels == 1 ? clip.Sample(frame) : (clip.Sample(frame * 2) + clip.Sample(frame * 2 + 1)) / 2f;

    /// <summary>
    /// One run of the stage, ended by SIGTERM (its last frame is the screenshot): it waits for the stage and the
    /// music's fade, then <paramref name="play"/> drives the window and waits for what it needs.
    /// </summary>
    private void RunStage(string config, string mode, string shownLine, string screenshot, string sound, Action<WindowDriver, Process, string> play,
        bool soundDevice = false)
    {
        var trace = Path.ChangeExtension(sound, ".jsonl");
        using var run = new TerminatedRun(program, soundDevice, "--window", $"{Width}x{Height}", "--start-mode", mode, "--config", config,
            "--screenshot", screenshot, "--audio-out", sound, "--trace", trace, "--verbose");
        LiveTrace.WaitFor(trace, run.Game, "the beat stage", l => LiveTrace.IsLogEndingWith(l, shownLine));
        WaitForSilence(run.Game, sound);
        play(run.Window, run.Game, trace);
        run.Stop();
    }

    /// <summary>
    /// Drags the first three palette icons onto slots 1, 3 and 5 and waits until the capture holds a full period and
    /// more after the boundary the last one joins at. Returns how many boundaries (the first drop's included) had come
    /// when the drags were done: the last drop joins at the latest at the one after (a frame that sees the release
    /// may still come after that count).
    /// </summary>
    private static int DragThreeAndWait(WindowDriver window, Process game, string trace)
    {
        for (var i = 0; i < Placed.Length; i++)
            window.Drag(PaletteIcon(i), Slot(Placed[i]));
        var boundaries = LiveTrace.WaitFor(trace, game, "the first drop's boundary", IsBoundary).Count;
        LiveTrace.WaitFor(trace, game, "four more boundaries", IsBoundary, boundaries + 4);
        return boundaries;
    }

    /// <summary>Waits until the capture ends in a second of exact silence: the menu music has faded out on the stage.</summary>
    internal static void WaitForSilence(Process game, string sound)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(sound) || !StereoMix.LiveCaptureEndsInSilence(sound, 1.2))
        {
            Assert.False(game.HasExited, "the program ended before the music faded out");
            Assert.True(clock.Elapsed < LiveTrace.Deadline, "the music never faded out on the stage");
            Thread.Sleep(50);
        }
    }

    /// <summary>The last sample around the boundary (from 100 ms before to 100 ms after) that differs from one period later, relative to it.</summary>
    private static int LastDifferenceAround(StereoMix mix, int boundary)
    {
        var window = StereoMix.SampleRate / 10;
        for (var i = window; i >= -window; i--)
        {
            if (MathF.Abs(mix.Samples[boundary + i] - mix.Samples[boundary + Period + i]) > 1e-4f)
                return i;
        }
        return -window;
    }

    /// <summary>Window pixels of palette icon <paramref name="index"/> in the top row (canvas laid out for 1920×1080, drawn at half size).</summary>
    private static (int X, int Y) PaletteIcon(int index) => (480 + (int)((index - 4.5f) * 83f), 373);

    private static (int X, int Y) Slot(int index) => (480 + (index - 3) * 123, 255);

    /// <summary>The share of pixels in the slot's body area that changed clearly between the two screenshots.</summary>
    internal static double ChangedShare(PngImage before, PngImage after, int slot)
    {
        var (cx, _) = Slot(slot);
        var changed = 0;
        var total = 0;
        for (var x = cx - 35; x <= cx + 35; x++)
        {
            for (var y = 195; y <= 305; y++)
            {
                var (r0, g0, b0) = before.Pixel(x, y);
                var (r1, g1, b1) = after.Pixel(x, y);
                total++;
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 90)
                    changed++;
            }
        }
        return changed / (double)total;
    }

    /// <summary>The shipped remote defaults with no interstitial on the way in and none on the stage during the run.</summary>
    private string QuietConfig() => QuietSettings().WriteTo(program.PathOf("quiet.json"));

    private static RemoteConfigFile QuietSettings() => new RemoteConfigFile()
        .WithoutBanner()
        .Set("ApiInfor", "ShowInterSplash", 0)
        .Set("ShowAdConfig", "InterHomeSelectMode", false)
        .Set("ShowAdConfig", "TimeAutoShowInterGameBeat", 600);
}
