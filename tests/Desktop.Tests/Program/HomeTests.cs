using Quorel;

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
    private const string ScreenEventLog = "Firebase Log event: game_screen";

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
        var trace = program.PathOf("home.jsonl");
        using (var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--config", NoSplashAdConfig(), "--screenshot", shot,
            "--trace", trace, "--verbose"))
        {
            LiveTrace.WaitForHome(trace, run.Game);
            run.Stop();
            Assert.Contains(HomeShownLine, run.Log);
        }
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
        var firstLog = RunWithSettingsOpen(config, first, switchMusic: true);
        Assert.Contains(SettingsShownLine, firstLog);
        var image = PngImage.Read(first);
        Assert.True(IsPanelFace(image.Pixel(Width / 2, 400)), "the settings popup is not shown");
        Assert.True(IsOffGrey(image.Pixel(MusicPillBody.X, MusicPillBody.Y)), $"music is not shown off: {image.Pixel(MusicPillBody.X, MusicPillBody.Y)}");

        var second = program.PathOf("second.png");
        RunWithSettingsOpen(config, second, switchMusic: false);
        Assert.True(IsOffGrey(PngImage.Read(second).Pixel(MusicPillBody.X, MusicPillBody.Y)), "music is on again after a restart");
    }

    /// <summary>
    /// One run that opens the settings popup from the home menu and, if asked, switches music there, each click tried
    /// again until it shows; ended by SIGTERM once the popup is at rest, its last frame the screenshot. Its log.
    /// </summary>
    private string RunWithSettingsOpen(string config, string screenshot, bool switchMusic)
    {
        var trace = Path.ChangeExtension(screenshot, ".jsonl");
        var sound = Path.ChangeExtension(screenshot, ".wav");
        using var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--config", config, "--screenshot", screenshot,
            "--trace", trace, "--audio-out", sound, "--verbose");
        LiveTrace.WaitForHome(trace, run.Game);
        run.Retry(() => run.Window.Click(SettingsButton.X, SettingsButton.Y), () => run.Count(SettingPopup.OpenedLog) > 0,
            "the settings popup did not open");
        if (switchMusic)
        {
            // A click on the switch is reported as a screen event of its own, the first after the popup's.
            var reported = run.Count(ScreenEventLog);
            run.Retry(() => run.Window.Click(MusicSwitch.X, MusicSwitch.Y), () => run.Count(ScreenEventLog) > reported, "the music switch took no click");
        }
        // The press and the pointer's lift of the switch are short tweens: the picture waits for them to end.
        run.WaitForGameTime(sound, 1);
        run.Stop();
        return run.Log;
    }

    /// <summary>The shipped remote defaults with the start-up interstitial switched off, so the run goes straight home.</summary>
    private string NoSplashAdConfig() =>
        new RemoteConfigFile().Set("ApiInfor", "ShowInterSplash", 0).WriteTo(program.PathOf("no-splash-ad.json"));

    private static bool IsTitleYellow((byte R, byte G, byte B) p) => p.R > 230 && p.G > 200 && p.B < 140;

    private static bool IsPanelFace((byte R, byte G, byte B) p) => p.R > 240 && p.G > 235 && p.B > 215;

    private static bool IsOffGrey((byte R, byte G, byte B) p) => Math.Abs(p.R - 0xA8) < 30 && Math.Abs(p.G - 0x9C) < 30 && Math.Abs(p.B - 0xC0) < 30;
}
