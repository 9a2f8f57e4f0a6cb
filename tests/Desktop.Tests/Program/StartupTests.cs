using System.Text.Json;
using Desktop.Setup;
using Quorel;
using Quorel.UIManager;

namespace Desktop.Tests.Program;

/// <summary>The real program from its start-up scene to the home scene.</summary>
public sealed class StartupTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private const int StopSignalExitCode = 143;

    /// <summary>The loading bar's fill at 960×540: its left end and its full width, in pixels.</summary>
    private const int BarLeft = 234;
    private const int FullFill = 492;

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    private static List<JsonElement> ReadTrace(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToList();

    private static bool IsFill((byte R, byte G, byte B) p) => p.R > 100 && p.R > p.G * 1.2 && p.G > p.B * 2.5;

    private static string Kind(JsonElement line) => line.GetProperty("kind").GetString()!;

    private static JsonElement HomeActivation(List<JsonElement> lines) =>
        Assert.Single(lines, l => Kind(l) == "scene-activated" && l.GetProperty("scene").GetString() == SceneNames.nameSceneHome);

    [DisplayFact]
    public void The_loading_screen_comes_first_with_its_bar_and_percentage()
    {
        var shot = program.PathOf("loading.png");
        var trace = program.PathOf("trace.jsonl");
        var sound = program.PathOf("loading.wav");
        // Half a second into the 5-second bar by the game's clock, the bar is on its way and home not yet in.
        RunUntil(trace, "half a second of the loading screen", l => l.GetProperty("unscaled").GetDouble() >= 0.5,
            "--window", $"{Width}x{Height}", "--screenshot", shot, "--trace", trace, "--audio-out", sound);

        var lines = ReadTrace(trace);
        var loaded = lines.First(l => Kind(l) == "scene-loaded");
        Assert.Equal((GameSetup.FirstScene, 0), (loaded.GetProperty("scene").GetString(), loaded.GetProperty("frame").GetInt32()));
        Assert.Contains(lines, l => Kind(l) == "screen-shown" && l.GetProperty("screen").GetString() == nameof(eUIName.SplashMenu));
        Assert.DoesNotContain(lines, l => Kind(l) == "scene-activated" && l.GetProperty("scene").GetString() == SceneNames.nameSceneHome);
        var image = PngImage.Read(shot);
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the frame looks blank");
        // The bar's amber fill, drawn at half size from the bar's left end (x 234, 492 pixels when full) in the lower
        // middle of the window (dimmed while the simulated consent form of a first run is up). The label gains 20 %
        // a second from the screen's showing to the last frame, whose time the trace's last line holds; the fill moves
        // half-way to the label's value each frame, so it holds at least half of it, however few frames there were.
        var shown = lines.First(l => Kind(l) == "screen-shown" && l.GetProperty("screen").GetString() == nameof(eUIName.SplashMenu));
        var seconds = lines[^1].GetProperty("unscaled").GetDouble() - shown.GetProperty("unscaled").GetDouble();
        var percent = Math.Max(0, 20 * seconds - 1);
        var fillWidth = Enumerable.Range(BarLeft, FullFill).Count(x => IsFill(image.Pixel(x, 435)));
        Assert.True(fillWidth >= FullFill * percent / 100 / 2 - 2, $"{fillWidth} pixels of fill after {seconds:0.000} s (at least {percent:0.#} % / 2)");
        Assert.True(fillWidth < FullFill, $"the bar is full ({fillWidth} pixels) before home came in");
        // The capture a signal ended is a whole WAV file: its sizes were written as the program closed it.
        var wav = File.ReadAllBytes(sound);
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
    }

    [Fact]
    public void The_splash_interstitial_holds_the_home_scene_until_its_close_button_is_clicked()
    {
        // A remote document that asks for the splash ad, fetched by one run and in force from the next.
        program.FetchRemoteDocument(RemoteDocument(showInterSplash: 1));
        // The placeholder's close button, 90 canvas units from the top right corner, on a 1280×720 screen.
        var replay = program.PathOf("replay.jsonl");
        File.WriteAllLines(replay,
        [
            """{"t": 14.0, "type": "move", "x": 1220, "y": 60}""",
            """{"t": 14.1, "type": "down", "x": 1220, "y": 60}""",
            """{"t": 14.2, "type": "up", "x": 1220, "y": 60}""",
        ]);
        var trace = program.PathOf("trace.jsonl");

        var result = program.Run("--headless", "--frames", "1000", "--replay", replay, "--trace", trace);

        Assert.True(result.ExitCode == 0, result.Errors);
        var lines = ReadTrace(trace);
        var home = HomeActivation(lines);
        Assert.InRange(home.GetProperty("unscaled").GetDouble(), 14.1, 14.5);
        Assert.Contains(lines, l => Kind(l) == "screen-shown" && l.GetProperty("screen").GetString() == nameof(eUIName.HomeMenu)
            && l.GetProperty("frame").GetInt32() == home.GetProperty("frame").GetInt32());
        Assert.Equal(SceneNames.nameSceneSpl, lines.First(l => Kind(l) == "scene-unloaded" && l.GetProperty("frame").GetInt32() > 0)
            .GetProperty("scene").GetString());
    }

    [DisplayFact]
    public void Without_a_splash_ad_the_window_shows_the_home_menu_once_the_bar_is_full()
    {
        // A remote document without the splash ad, fetched by one run and in force from the next.
        program.FetchRemoteDocument(RemoteDocument(showInterSplash: 0));
        var shot = program.PathOf("home.png");
        var trace = program.PathOf("trace.jsonl");

        RunUntil(trace, "the home menu", l => Kind(l) == "screen-shown" && l.GetProperty("screen").GetString() == nameof(eUIName.HomeMenu),
            "--window", $"{Width}x{Height}", "--screenshot", shot, "--trace", trace);

        var lines = ReadTrace(trace);
        var home = HomeActivation(lines);
        Assert.True(home.GetProperty("unscaled").GetDouble() >= 5.0, "the home scene came before the bar was full");
        Assert.Contains(lines, l => Kind(l) == "screen-shown" && l.GetProperty("screen").GetString() == nameof(eUIName.HomeMenu));
        var image = PngImage.Read(shot);
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the frame looks blank");
    }

    /// <summary>
    /// Runs the window until the trace shows what the test looks at, then ends it with SIGTERM: the frame in progress
    /// is the last, and its screenshot is taken.
    /// </summary>
    private void RunUntil(string trace, string what, Func<JsonElement, bool> match, params string[] args)
    {
        using var game = program.Start(args);
        try
        {
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            LiveTrace.WaitFor(trace, game, what, match);
            LiveTrace.Signal(game, "TERM");
            Assert.True(game.WaitForExit(LiveTrace.Deadline), "the program did not end after SIGTERM");
            game.WaitForExit();
            Assert.True(game.ExitCode == StopSignalExitCode, $"exit {game.ExitCode}: {errors.Result}{output.Result}");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>The shipped defaults with the splash-ad choice changed, as a remote document file.</summary>
    private string RemoteDocument(int showInterSplash) =>
        RemoteConfigFile.EveryRecord().Set("ApiInfor", "ShowInterSplash", showInterSplash).WriteTo(program.PathOf($"remote-{showInterSplash}.json"));
}
