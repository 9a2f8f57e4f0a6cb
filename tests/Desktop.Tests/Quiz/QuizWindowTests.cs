using System.Globalization;
using System.Text.RegularExpressions;
using Desktop.Tests.Program;

namespace Desktop.Tests.Quiz;

/// <summary>
/// Both quizzes in the real window, driven with the mouse from the home menu: the right card (the log names its place)
/// opens the correct popup, next brings the second question, a wrong card opens the lose popup, play again restarts
/// the question, and back home leads to a home menu whose cards work again.
/// </summary>
public sealed partial class QuizWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private static readonly (int X, int Y) HomeButton = (55, 52);
    private static readonly (int X, int Y) SettingsButton = (905, 52);
    private static readonly (int X, int Y) NextButton = Canvas(250f, -290f);
    private static readonly (int X, int Y) PlayAgainButton = Canvas(-230f, -130f);
    private static readonly (int X, int Y) BeatCard = Canvas(-606f, -80f);

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void The_emoji_quiz_is_played_from_the_home_menu_with_the_mouse() => PlayFromHome("EMOJI", Canvas(202f, -80f));

    [DisplayFact(Tool = "xdotool")]
    public void The_voice_quiz_is_played_from_the_home_menu_with_the_mouse() => PlayFromHome("VOICE", Canvas(606f, -80f));

    [DisplayFact(Tool = "xdotool")]
    public void The_answer_clock_waits_while_the_settings_popup_is_open_and_runs_out_once_it_is_closed()
    {
        var trace = program.PathOf("settings.jsonl");
        var sound = program.PathOf("settings.wav");
        using var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--config", QuietConfig(), "--start-mode", "guess_voice",
            "--trace", trace, "--audio-out", sound, "--verbose");
        LiveTrace.WaitFor(trace, run.Game, "the first question's answer time",
            line => LiveTrace.Kind(line) == "log" && line.GetProperty("text").GetString()!.StartsWith("Question 1 of 8: character", StringComparison.Ordinal));
        run.Retry(() => run.Window.Click(SettingsButton.X, SettingsButton.Y), () => run.Count(Quorel.SettingPopup.OpenedLog) > 0,
            "the settings popup did not open");

        // Longer than the whole answer time: behind the popup the question does not run out.
        run.WaitForGameTime(sound, 14);
        Assert.Equal(0, run.Count("Screen shown: GuessVoiceLosePopup"));

        run.Window.Key("Escape");
        LiveTrace.WaitFor(trace, run.Game, "the lose popup once the time has run out",
            line => LiveTrace.IsScreenShown(line, "GuessVoiceLosePopup"));
        run.Stop();
    }

    private void PlayFromHome(string mode, (int X, int Y) modeCard)
    {
        using var run = new LiveRun(program, "--window", $"{Width}x{Height}", "--config", QuietConfig(), "--data-dir", program.DataFolder);
        run.WaitFor("game_screen :MenuHome");
        Click(run, modeCard, "Question 1 of 8 begins");

        var (index, first) = run.WaitFor("Question 1 of 8:");
        Click(run, Place(first), "Answered character", index);
        Assert.EndsWith(": right", run.WaitFor("Answered character", index).Line);
        var correct = run.ScreenshotWhen(image => IsPopupCard(image) && IsGreen(image.Pixel(NextButton.X, NextButton.Y)), "the correct popup with its next button");
        Assert.True(IsPopupHeader(correct.Pixel(Width / 2 + 150, 75)), $"{mode}: the correct popup has no header");

        Click(run, NextButton, "Question 2 of 8 begins", index);
        var (secondIndex, second) = run.WaitFor("Question 2 of 8:", index);
        // The first answer's card is marked and ignores clicks: try the other wrong places until one answers.
        foreach (var wrong in Enumerable.Range(0, 8).Where(place => place != PlaceIndex(second)))
        {
            run.Window.Click(CardPlace(wrong).X, CardPlace(wrong).Y);
            if (run.TryWaitFor("Answered character", secondIndex, TimeSpan.FromSeconds(2)))
                break;
        }
        Assert.EndsWith(": wrong", run.WaitFor("Answered character", secondIndex).Line);
        run.ScreenshotWhen(image => IsPopupCard(image) && IsOrange(image.Pixel(PlayAgainButton.X, PlayAgainButton.Y)), "the lose popup");

        Click(run, PlayAgainButton, "Question 2 of 8 begins", secondIndex);
        var home = run.LineCount;
        Click(run, HomeButton, "game_screen :MenuHome", home);
        Click(run, BeatCard, "game_screen :MenuBeatNormal", run.LineCount);
    }

    /// <summary>
    /// Clicks until the log shows <paramref name="expected"/> from line <paramref name="from"/> on: an early click finds
    /// the button not there yet, and a frame slower than the click misses it.
    /// </summary>
    private static void Click(LiveRun run, (int X, int Y) point, string expected, int from = 0)
    {
        for (var attempt = 0; ; attempt++)
        {
            run.Window.Click(point.X, point.Y);
            if (run.TryWaitFor(expected, from, TimeSpan.FromSeconds(3)))
                return;
            Assert.True(attempt < 40, $"\"{expected}\" never came after clicking {point}:\n{run.Log}");
        }
    }

    private static (int X, int Y) Place(string line) => CardPlace(PlaceIndex(line));

    private static int PlaceIndex(string line) =>
        int.Parse(PlaceText().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>Window pixels of a card's home place: two rows of four, 290 by 240 canvas units apart, around (0, −115).</summary>
    private static (int X, int Y) CardPlace(int place) => Canvas((place % 4 - 1.5f) * 290f, -115f + (0.5f - place / 4) * 240f);

    /// <summary>A point of the 1920×1080 canvas (origin at the centre, y up), drawn at half size.</summary>
    private static (int X, int Y) Canvas(float x, float y) => ((int)(Width / 2 + x / 2f), (int)(Height / 2 - y / 2f));

    /// <summary>A popup's cream card, left of its pictures and below its header.</summary>
    private static bool IsPopupCard(PngImage image) => IsPanelFace(image.Pixel(Canvas(-480f, 200f).X, Canvas(-480f, 200f).Y));

    private static bool IsPanelFace((byte R, byte G, byte B) p) => p.R > 240 && p.G > 235 && p.B > 215;

    private static bool IsPopupHeader((byte R, byte G, byte B) p) => p.R > 230 && p.G is > 90 and < 150 && p.B < 120;

    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > 170 && p.R < 120 && p.B < 140;

    private static bool IsOrange((byte R, byte G, byte B) p) => p.R > 230 && p.G is > 140 and < 200 && p.B < 80;

    /// <summary>The shipped remote defaults with no interstitial on the way in nor between questions, and no banner.</summary>
    private string QuietConfig() => new RemoteConfigFile()
        .WithoutBanner()
        .Set("ApiInfor", "ShowInterSplash", 0)
        .Set("ShowAdConfig", "InterHomeSelectMode", false)
        .Set("ShowAdConfig", "InterNextQuestion", false)
        .Set("ShowAdConfig", "InterPlayAgain", false)
        .Set("ShowAdConfig", "InterGuessVoiceBackHome", false)
        .Set("ShowAdConfig", "InterGuessEmojiBackHome", false)
        .Set("RateConfig", "CanShow", false)
        .WriteTo(program.PathOf("quiet.json"));

    [GeneratedRegex(@"at card place (\d+)")]
    private static partial Regex PlaceText();
}
