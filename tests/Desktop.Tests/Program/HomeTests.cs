
namespace Desktop.Tests.Program;

/// <summary>
/// The real program past its start-up scene: the home menu, the settings popup opened with the mouse, and a
/// setting switched there that is still switched in the next run on the same data folder.
/// </summary>
public sealed class HomeTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const string HomeShownLine = "game_screen :MenuHome";
    private const string SettingsShownLine = "game_screen :PopupSetting";

    // Window pixels of the canvas laid out for 1920×1080 and drawn at half size.
    private static readonly (int X, int Y) SettingsButton = (900, 60);
    private static readonly (int X, int Y) MusicSwitch = (605, 185);
    private static readonly (int X, int Y) MusicPillBody = (595, 200);

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void The_program_reaches_the_home_menu_and_draws_it()
    {
        var shot = program.PathOf("home.png");
        var run = program.Run("--frames", "600", "--window", $"{Width}x{Height}", "--config", NoSplashAdConfig(), "--screenshot", shot,
            "--verbose");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains(HomeShownLine, run.Errors);
        var image = PngImage.Read(shot);
        // The yellow title over the purple sky, and the four coloured mode cards.
        var title = Enumerable.Range(260, 440).SelectMany(x => Enumerable.Range(50, 70).Select(y => image.Pixel(x, y))).Count(IsTitleYellow);
        Assert.True(title > 3000, $"{title} title pixels");
        Assert.True(image.DistinctColours() > 2000, "the home menu looks flat");
    }

    [DisplayFact(Tool = "xdotool")]
    public void Music_switched_off_in_the_settings_popup_stays_off_in_the_next_run()
    {
        var config = NoSplashAdConfig();
        var first = program.PathOf("first.png");
        var firstLog = RunClicking(config, first, SettingsButton, MusicSwitch);
        Assert.Contains(SettingsShownLine, firstLog);
        var image = PngImage.Read(first);
        Assert.True(IsPanelFace(image.Pixel(Width / 2, 400)), "the settings popup is not shown");
        Assert.True(IsOffGrey(image.Pixel(MusicPillBody.X, MusicPillBody.Y)), $"music is not shown off: {image.Pixel(MusicPillBody.X, MusicPillBody.Y)}");

        var second = program.PathOf("second.png");
        RunClicking(config, second, SettingsButton);
        Assert.True(IsOffGrey(PngImage.Read(second).Pixel(MusicPillBody.X, MusicPillBody.Y)), "music is on again after a restart");
    }

    /// <summary>One run that waits for the home menu, then clicks the points in order, a second apart; its error stream.</summary>
    private string RunClicking(string config, string screenshot, params (int X, int Y)[] clicks)
    {
        using var game = program.Start("--frames", "1000", "--window", $"{Width}x{Height}", "--config", config, "--screenshot", screenshot,
            "--verbose");
        using var home = new ManualResetEventSlim();
        var log = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            lock (log)
                log.AppendLine(line);
            if (line.EndsWith(HomeShownLine, StringComparison.Ordinal))
                home.Set();
        };
        game.BeginErrorReadLine();
        try
        {
            var window = WindowDriver.Find();
            Assert.True(home.Wait(TimeSpan.FromSeconds(40)), "the home menu never showed");
            // The menu's first frames and the music fade are over before the first click.
            Thread.Sleep(2000);
            foreach (var (x, y) in clicks)
            {
                window.Click(x, y);
                Thread.Sleep(1200);
            }
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the program did not end");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
        lock (log)
            return log.ToString();
    }

    /// <summary>The shipped remote defaults with the start-up interstitial switched off, so the run goes straight home.</summary>
    private string NoSplashAdConfig() =>
        new RemoteConfigFile().Set("ApiInfor", "ShowInterSplash", 0).WriteTo(program.PathOf("no-splash-ad.json"));

    private static bool IsTitleYellow((byte R, byte G, byte B) p) => p.R > 230 && p.G > 200 && p.B < 140;

    private static bool IsPanelFace((byte R, byte G, byte B) p) => p.R > 240 && p.G > 235 && p.B > 215;

    private static bool IsOffGrey((byte R, byte G, byte B) p) => Math.Abs(p.R - 0xA8) < 30 && Math.Abs(p.G - 0x9C) < 30 && Math.Abs(p.B - 0xC0) < 30;
}
