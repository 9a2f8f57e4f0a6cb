/*
 * Starts the real program in a window, sends it keys and pointer actions, and judges the result by
 * its log, its saved files or pixels of its screenshots. Tests that follow the log use RunningGame
 * and wait for a line before each next input, because the game runs as a separate process. Tests
 * that need the beat stage at rest go through StageRun, which follows the trace and the recorded
 * sound and ends the run itself. Pixel positions are fixed numbers that hold only for the window
 * size the test asks for.
 */
using System.Text.Json;
using Desktop.Hosting;
using Desktop.Tests.Beat;
using Quorel.UIManager;

namespace Desktop.Tests.Program;

/// <summary>The window as a desktop player meets it, driven with xdotool: full screen, the back key, hover, odd window shapes.</summary>
public sealed class DesktopWindowTests : IDisposable
{
    private const string StageShown = "game_screen :MenuBeatNormal";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests share no data folder, while
    /// several runs inside one test do unless they are given a ProgramProcess of their own.
    /// </summary>
    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void F11_toggles_full_screen_and_the_next_run_opens_as_the_last_one_left_it()
    {
        var config = QuietConfig();
        using (var first = new RunningGame(program, "--window", "1000x600", "--config", config))
        {
            first.WaitForLine(ProgramRun.ScreenShownLog + eUIName.HomeMenu);
            first.Key("F11");
            first.WaitForLine(WindowFrame.FullScreenOnLog);
            first.WaitForSize(1920, 1080);
            first.QuitFromHome();
        }
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(program.DataFolder, WindowPlacement.FileName))).RootElement;
        // The run ended in full screen at 1920×1080, yet the saved size must still be the windowed
        // 1000×600, with full screen kept as a separate flag. Otherwise leaving full screen in the
        // next run would have no window size to return to.
        Assert.Equal((1000, 600, true), (saved.GetProperty("width").GetInt32(), saved.GetProperty("height").GetInt32(),
            saved.GetProperty("fullScreen").GetBoolean()));

        // No --window argument here: the placement saved by the first run has to decide both the
        // full-screen start and the 1000×600 that F11 returns to.
        using var second = new RunningGame(program, "--config", config);
        second.WaitForLine(WindowFrame.FullScreenOnLog);
        second.WaitForSize(1920, 1080);
        second.WaitForLine(ProgramRun.ScreenShownLog + eUIName.HomeMenu);
        second.Key("F11");
        second.WaitForLine(WindowFrame.FullScreenOffLog);
        second.WaitForSize(1000, 600);
        second.QuitFromHome();
    }

    [DisplayFact(Tool = "xdotool")]
    public void One_F12_press_saves_one_picture_in_the_screenshots_folder_and_none_in_the_working_folder()
    {
        using var game = new RunningGame(program, "--window", "960x540", "--config", QuietConfig());
        game.WaitForLine(ProgramRun.ScreenShownLog + eUIName.HomeMenu);

        game.Key("F12");
        game.WaitForLine(".png");
        game.QuitFromHome();

        // Both folders are checked, so a picture written twice, or written to the wrong place,
        // fails the test just as a missing one does.
        var saved = Directory.GetFiles(Path.Combine(program.DataFolder, Engine.Storage.UserFolder.Pictures.FallbackName));
        var dropped = Directory.GetFiles(program.Folder, "*.png");
        Assert.True(saved.Length == 1 && dropped.Length == 0, $"saved: {string.Join(", ", saved)}; in the working folder: {string.Join(", ", dropped)}\n{game.Log}");
    }

    [DisplayFact(Tool = "xdotool")]
    public void A_click_whose_press_and_release_come_in_one_frame_still_clicks()
    {
        // The settings button of the home menu in a 960×540 window.
        (int X, int Y) settings = (899, 57);
        using var game = new RunningGame(program, "--window", "960x540", "--config", QuietConfig());
        game.WaitForLine(ProgramRun.ScreenShownLog + eUIName.HomeMenu);

        for (var click = 1; click <= 3; click++)
        {
            game.QuickClick(settings.X, settings.Y);
            // The log still holds the lines of earlier rounds, so the expected count rises with
            // each click. Escape then has to close the popup before the next round can press the
            // settings button again.
            game.WaitForLine(Quorel.SettingPopup.OpenedLog, click);
            game.Key("Escape");
            game.WaitForLine(ProgramRun.ScreenHiddenLog + eUIName.SettingPopup, click);
        }
    }

    [DisplayFact(Tool = "xdotool")]
    public void Escape_walks_back_from_the_stage_home_then_asks_to_quit_and_closes_that_popup_again()
    {
        using var game = new RunningGame(program, "--window", "960x540", "--config", QuietConfig(), "--start-mode", "beat_normal");
        game.WaitForLine(ProgramRun.ScreenShownLog + eUIName.GameBeatMenu);

        game.Key("Escape");
        game.WaitForLine(AndroidBackButton.PressLog + "backHomeBtn");
        // The home menu was already shown once on the way to the stage, so only its second
        // appearance proves that Escape led back.
        game.WaitForLine(ProgramRun.ScreenShownLog + eUIName.HomeMenu, 2);
        game.Key("Escape");
        game.WaitForLine(Quorel.QuitPopup.OpenedLog);
        game.Key("Escape");
        game.WaitForLine(AndroidBackButton.PressLog + "playOnBtn");

        game.QuitFromHome();
        // One press comes from the Escape on the home menu above; the second has to come from
        // QuitFromHome, since the popup was closed again by playOnBtn in between.
        Assert.Equal(2, Count(game.Log, AndroidBackButton.PressLog + "quitBtn"));
        Assert.Contains(Quorel.QuitPopup.QuitLog, game.Log);
    }

    [DisplayFact(Tool = "xdotool")]
    public void A_button_under_the_pointer_looks_different()
    {
        // PLAY ON in the quit popup of a 960×540 window: its centre, and a box inside its lifted outline.
        (int X, int Y) playOn = (580, 345);
        var away = QuitWithPointerAt(program.PathOf("away.png"), (5, 5));
        var over = QuitWithPointerAt(program.PathOf("over.png"), playOn);

        var changed = 0;
        for (var x = playOn.X - 95; x <= playOn.X + 95; x++)
        {
            for (var y = playOn.Y - 45; y <= playOn.Y + 45; y++)
            {
                var (a, b) = (away.Pixel(x, y), over.Pixel(x, y));
                // The three channel differences are added up, and a sum of 30 or less counts as
                // unchanged. The box holds 191×91 = 17381 pixels, so over 300 changed ones is
                // under two per cent: enough to show a hover effect without fixing its look.
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30)
                    changed++;
            }
        }
        Assert.True(changed > 300, $"only {changed} pixels of the hovered button changed");
    }

    [DisplayFact(Tool = "xdotool")]
    public void A_portrait_window_shows_all_seven_slots_and_the_whole_palette()
    {
        var shot = program.PathOf("portrait.png");
        StageRun(program, shot, "540x960", _ => { });
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The 1920×1080 layout fitted to the width (scale 540/1920), held at the bottom: the palette's twenty icons,
        // ten to a row, each a picture of many colours, none of them cut by the window's edges.
        const float scale = 540f / 1920f;
        var paletteY = 960 - (540f - 262f) * scale;
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                // Columns are centred on x = 270 and lie 166 × 0.28125 = 46.7 pixels apart, so
                // column 0 is at 59 and column 9 at 480. The two rows fall at y = 866 and 897.
                // Around each point a 13×13 square is sampled, and a flat background there would
                // give too few colours.
                var x = (int)(270 + (column - 4.5f) * 166f * scale);
                var y = (int)(paletteY + (row - 0.5f) * 112f * scale);
                var colours = Enumerable.Range(x - 6, 13).SelectMany(px => Enumerable.Range(y - 6, 13).Select(py => image.Pixel(px, py))).Distinct().Count();
                Assert.True(colours > 8, $"palette icon {row * 10 + column} at ({x}, {y}) is not drawn ({colours} colours)");
            }
        }
    }

    [DisplayFact(Tool = "xdotool")]
    public void A_palette_icon_dragged_back_home_five_times_looks_like_a_fresh_one()
    {
        var fresh = StageShot(program.PathOf("fresh.png"), drags: 0);
        var returned = StageShot(program.PathOf("returned.png"), drags: 5);

        // Icon 0 of the palette, at half the 1920×1080 layout: 75×50 pixels around its centre.
        var (cx, cy) = PaletteIconCentre(0);
        var differing = 0;
        for (var x = cx - 37; x <= cx + 37; x++)
        {
            for (var y = cy - 25; y <= cy + 25; y++)
            {
                var (a, b) = (fresh.Pixel(x, y), returned.Pixel(x, y));
                // The limit per pixel is twice that of the hover test, and fewer than 60 of the
                // 3825 compared pixels may exceed it. This leaves room for slight drawing
                // differences between two separate runs, but not for an icon that came back
                // shifted or scaled.
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60)
                    differing++;
            }
        }
        Assert.True(differing < 60, $"{differing} pixels of the returned icon differ from a fresh one");
    }

    /// <summary>
    /// Valid for the first row only, index 0 to 9, as y is fixed. The step of 83 is half the
    /// layout's 166: index 0 gives 480 - 373 = 107 and index 9 gives 853.
    /// </summary>
    private static (int X, int Y) PaletteIconCentre(int index) => (480 + (int)((index - 4.5f) * 83f), 373);

    /// <summary>The stage after <paramref name="drags"/> drags of icon 0 into the empty sky, each snapping it home.</summary>
    private PngImage StageShot(string shot, int drags)
    {
        // Each shot runs on a fresh data folder, so the run with drags inherits nothing from the
        // one without. The config and the picture still belong to the test's own program.
        var folder = new ProgramProcess();
        try
        {
            StageRun(folder, shot, "960x540", window =>
            {
                for (var i = 0; i < drags; i++)
                    window.Drag(PaletteIconCentre(0), (480, 150));
                // This click is made even with no drags, so both runs finish with the pointer at
                // the same spot and no icon differs merely because it is hovered.
                window.Click(480, 150);
            });
            return PngImage.Read(shot);
        }
        finally
        {
            folder.Dispose();
        }
    }

    /// <summary>
    /// One run on the normal stage: once it is shown and the menu music has faded out on it, <paramref name="play"/>
    /// drives the window; a second of game time later (the icons' press tweens are over) SIGTERM ends the run, its last
    /// frame the screenshot.
    /// </summary>
    private void StageRun(ProgramProcess folder, string shot, string window, Action<WindowDriver> play)
    {
        var trace = Path.ChangeExtension(shot, ".jsonl");
        var sound = Path.ChangeExtension(shot, ".wav");
        using var run = new TerminatedRun(folder, "--window", window, "--config", QuietConfig(), "--start-mode", "beat_normal",
            "--screenshot", shot, "--trace", trace, "--audio-out", sound, "--verbose");
        LiveTrace.WaitFor(trace, run.Game, "the beat stage", line => LiveTrace.IsScreenShown(line, nameof(eUIName.GameBeatMenu)));
        Assert.Contains(StageShown, run.Log);
        // Input starts only after the menu music has faded, so the stage is in the same settled
        // state in each run that is compared.
        BeatStageWindowTests.WaitForSilence(run.Game, sound);
        play(run.Window);
        run.WaitForGameTime(sound, 1);
        run.Stop();
    }

    private PngImage QuitWithPointerAt(string shot, (int X, int Y) pointer)
    {
        var folder = new ProgramProcess();
        try
        {
            using var game = new RunningGame(folder, "--window", "960x540", "--config", QuietConfig(), "--screenshot", shot);
            game.WaitForLine(ProgramRun.ScreenShownLog + eUIName.HomeMenu);
            game.Key("Escape");
            game.WaitForLine(Quorel.QuitPopup.OpenedLog);
            game.MovePointer(pointer.X, pointer.Y);
            // Quitting by keyboard leaves the pointer where it was put, so the last frame still
            // shows the button hovered or not. A click on the quit button would have moved it
            // away.
            game.Key("Tab");
            game.Key("Return");
            game.WaitForExit();
            return PngImage.Read(shot);
        }
        finally
        {
            folder.Dispose();
        }
    }

    /// <summary>
    /// Matches line ends only, so a line where the text is followed by anything more is not
    /// counted.
    /// </summary>
    private static int Count(string log, string text) => log.Split('\n').Count(l => l.EndsWith(text, StringComparison.Ordinal));

    /// <summary>No splash interstitial, none before a mode, no automatic one on the stage, and no banner.</summary>
    private string QuietConfig()
    {
        // A test may ask for this config several times; the content is the same each time, so the
        // first file written is reused.
        var path = program.PathOf("quiet.json");
        if (File.Exists(path))
            return path;
        return new RemoteConfigFile()
            .WithoutBanner()
            .Set("ApiInfor", "ShowInterSplash", 0)
            .Set("ShowAdConfig", "InterHomeSelectMode", false)
            .Set("ShowAdConfig", "InterGameBeatBackHome", false)
            .Set("ShowAdConfig", "TimeAutoShowInterGameBeat", 600)
            .WriteTo(path);
    }
}
