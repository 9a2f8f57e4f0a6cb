using System.Text.Json;
using Desktop.Setup;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Program;

/// <summary>The development host's placeholder ads, drawn in the real window and closed with the mouse.</summary>
public sealed class AdPlaceholderTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void A_placeholder_interstitial_covers_the_window_and_a_click_on_its_close_button_ends_it()
    {
        // The ad waits on screen once its countdown is over: the picture is taken once its close button is offered and the
        // home scene has come in behind it.
        var shot = program.PathOf("interstitial.png");
        var shownTrace = program.PathOf("shown.jsonl");
        using (var shown = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--show-ad", "interstitial", "--screenshot", shot,
            "--trace", shownTrace))
        {
            LiveTrace.WaitForHome(shownTrace, shown.Game);
            LiveTrace.WaitFor(shownTrace, shown.Game, "the close button", line => LiveTrace.IsLogEndingWith(line, AdsFake.CloseShownLog));
            shown.Stop();
        }
        var image = PngImage.Read(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.True(IsAdBreak(image), "the window does not show the ad break");

        var closedLine = AdOnStart.ClosedLine(AdsType.interstitial, true);
        var trace = program.PathOf("trace.jsonl");
        var after = program.PathOf("after.png");
        var sound = program.PathOf("after.wav");
        using (var game = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--show-ad", "interstitial", "--trace", trace,
            "--screenshot", after, "--audio-out", sound, "--verbose"))
        {
            // The canvas is laid out for 1920×1080 and drawn at half size here.
            var scale = Width / 1920f;
            var x = (int)(Width - AdsFakeViews.CloseButtonInset * scale);
            var y = (int)(AdsFakeViews.CloseButtonInset * scale);
            // Until the countdown ends the click lands on the backdrop, which takes it and does nothing.
            game.Retry(() => game.Window.Click(x, y), () => game.Count(closedLine) > 0, "the close button never closed the ad");
            // Game time runs again after the close: past it, the last frame is the screenshot.
            game.WaitForGameTime(sound, 2);
            game.Stop();
        }

        Assert.False(IsAdBreak(PngImage.Read(after)), "the ad is still on screen after its close button was clicked");
        var lines = File.ReadAllLines(trace).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        var closedAt = Assert.Single(lines, l => l.GetProperty("kind").GetString() == "log" && l.GetProperty("text").GetString() == closedLine);
        // Game time stood still while the ad was up and runs again once it is closed.
        var pausedFor = closedAt.GetProperty("unscaled").GetDouble() - closedAt.GetProperty("scaled").GetDouble();
        Assert.True(pausedFor > 5.5, $"game time was paused for {pausedFor:0.00} s");
        Assert.True(lines[^1].GetProperty("scaled").GetDouble() > closedAt.GetProperty("scaled").GetDouble() + 1.0, "game time did not resume");
    }

    /// <summary>A dark backdrop over the whole window, the card in the middle with its white title, and the close button.</summary>
    private static bool IsAdBreak(PngImage image)
    {
        static bool Dark((byte R, byte G, byte B) p) => p.R < 40 && p.G < 40 && p.B < 60;
        static bool Card((byte R, byte G, byte B) p) => Math.Abs(p.R - 0x2B) < 12 && Math.Abs(p.G - 0x1D) < 12 && Math.Abs(p.B - 0x63) < 12;
        static bool White((byte R, byte G, byte B) p) => p.R > 230 && p.G > 230 && p.B > 230;
        // The home scene's banner row along the bottom edge stays in view, so the corners sampled are above it.
        var backdrop = new[] { (40, 40), (900, 420), (60, 300), (900, 300) }.All(p => Dark(image.Pixel(p.Item1, p.Item2)));
        var card = new[] { (260, 250), (700, 400), (480, 420) }.All(p => Card(image.Pixel(p.Item1, p.Item2)));
        var title = Enumerable.Range(300, 360).SelectMany(x => Enumerable.Range(135, 50).Select(y => image.Pixel(x, y))).Count(White);
        var closeButton = White(image.Pixel(Width - 45 - 20, 45));
        return backdrop && card && title > 1000 && closeButton;
    }
}
