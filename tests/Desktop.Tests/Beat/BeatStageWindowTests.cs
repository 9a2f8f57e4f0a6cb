using System.Text;
using System.Text.Json.Nodes;
using Desktop.Tests.Program;

namespace Desktop.Tests.Beat;

/// <summary>
/// The beat stage in the real window: three characters dragged from the palette onto slots with the mouse show up
/// singing in the screenshot, and the --audio-out file has them join in together at the beat boundary after the first.
/// </summary>
public sealed class BeatStageWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const string BeatShownLine = "game_screen :MenuBeatNormal";

    /// <summary>The normal theme's period with the shipped remote values, in output samples.</summary>
    private const int Period = 9600 * StereoMix.SampleRate / 1000;

    private static readonly int[] Placed = [1, 3, 5];
    private static readonly int[] LeftEmpty = [0, 6];

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void Three_characters_dragged_onto_slots_show_and_sing_together_from_the_next_boundary()
    {
        var config = QuietConfig();
        var empty = program.PathOf("empty.png");
        var emptyRun = program.Run("--frames", "900", "--window", $"{Width}x{Height}", "--start-mode", "beat_normal", "--config", config,
            "--screenshot", empty, "--verbose");
        Assert.True(emptyRun.ExitCode == 0, emptyRun.Errors);
        Assert.Contains(BeatShownLine, emptyRun.Errors);

        var full = program.PathOf("full.png");
        var sound = program.PathOf("beat.wav");
        RunDragging(config, full, sound);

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
        var boundary = first + Period;
        Assert.True(boundary + Period + 3 * StereoMix.SampleRate <= mix.Samples.Length,
            $"the run ended {mix.Seconds:F1} s in, before a second full period after the first loop at {first / (double)StereoMix.SampleRate:F1} s");
        // From the boundary on, the three loops sound exactly as one period later, once the newcomers' start ramp (the
        // mixer's click guard, about 11 ms) is over: they started on that sample, not a frame (16 ms or more) later.
        var ramp = StereoMix.SampleRate * 15 / 1000;
        Assert.True(mix.MaxDifference(boundary, boundary + Period, ramp, 3 * StereoMix.SampleRate) < 1e-4f,
            "the loops after the first boundary are not in step with the next period");
        var settled = LastDifferenceAround(mix, boundary);
        Assert.True(settled < ramp, $"the newcomers settled {settled * 1000.0 / StereoMix.SampleRate:F1} ms after the boundary");
        // Before it, the ends of the newcomers' loops that play before the second boundary are missing: they were silent.
        Assert.True(mix.MaxDifference(boundary, boundary + Period, -2 * StereoMix.SampleRate, -ramp) > 1e-3f,
            "the newcomers already sounded before the first boundary");
    }

    /// <summary>One run that waits for the stage, then drags the first three palette icons onto slots 1, 3 and 5.</summary>
    private void RunDragging(string config, string screenshot, string sound)
    {
        // No sound device for this run: the capture is then the mix frame by frame on the game's clock, so one period
        // later is the same sample for sample. A device's stream follows the device's clock, which a null device lacks.
        var noSoundDevice = program.PathOf("no-sound-device.conf");
        File.WriteAllText(noSoundDevice, string.Empty);
        var environment = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = noSoundDevice };
        using var game = program.Start(environment, "--frames", "2400", "--window", $"{Width}x{Height}", "--start-mode", "beat_normal", "--config", config,
            "--screenshot", screenshot, "--audio-out", sound, "--verbose");
        using var shown = new ManualResetEventSlim();
        var log = new StringBuilder();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            lock (log)
                log.AppendLine(line);
            if (line.EndsWith(BeatShownLine, StringComparison.Ordinal))
                shown.Set();
        };
        game.BeginErrorReadLine();
        try
        {
            var window = WindowDriver.Find();
            Assert.True(shown.Wait(TimeSpan.FromSeconds(60)), "the beat stage never showed");
            Thread.Sleep(2000);
            for (var i = 0; i < Placed.Length; i++)
                window.Drag(PaletteIcon(i), Slot(Placed[i]));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(180)), "the program did not end");
            lock (log)
                Assert.True(game.ExitCode == 0, log.ToString());
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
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
    private string QuietConfig()
    {
        var defaults = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "RemoteConfigDefaults.json")))!;
        var apiInfor = defaults["ApiInfor"]!.DeepClone();
        apiInfor["ShowInterSplash"] = 0;
        var showAd = defaults["ShowAdConfig"]!.DeepClone();
        showAd["InterHomeSelectMode"] = false;
        showAd["TimeAutoShowInterGameBeat"] = 600;
        var path = program.PathOf("quiet.json");
        File.WriteAllText(path, new JsonObject { ["ApiInfor"] = apiInfor, ["ShowAdConfig"] = showAd }.ToJsonString());
        return path;
    }
}
