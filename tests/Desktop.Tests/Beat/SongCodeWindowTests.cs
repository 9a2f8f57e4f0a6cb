using System.Diagnostics;
using Desktop.Tests.Program;

namespace Desktop.Tests.Beat;

/// <summary>
/// Song codes in the real window: a one-character stage saved, its code copied from the song list onto the system
/// clipboard, the stage cleared, and PASTE in the top bar bringing the song back; the screenshots show PASTE in the top
/// bar and, in a second run, COPY in the song list.
/// </summary>
public sealed class SongCodeWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;
    private const int RowY = 199;
    private const int LoadX = 632;
    private const int CopyX = 677;
    private const int PasteX = 745;
    private const int PasteFaceY = 32;
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(120);

    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact(Tool = "xdotool")]
    public void A_code_copied_in_the_song_list_pastes_the_song_back_onto_a_cleared_stage()
    {
        var config = new RemoteConfigFile()
            .WithoutBanner()
            .Set("ApiInfor", "ShowInterSplash", 0)
            .Set("ShowAdConfig", "InterHomeSelectMode", false)
            .Set("ShowAdConfig", "InterResetBeat", false)
            .Set("ShowAdConfig", "TimeAutoShowInterGameBeat", 600)
            .WriteTo(program.PathOf("quiet.json"));
        var shot = program.PathOf("codes.png");
        var sound = program.PathOf("codes.wav");
        using var run = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--start-mode", "beat_normal", "--config", config,
            "--screenshot", shot, "--audio-out", sound, "--verbose");
        var window = run.Window;
        WaitFor(run, () => run.Count("game_screen :MenuBeatNormal") > 0, "the stage never showed");
        run.Retry(() => window.Drag((480 - (int)(4.5f * 83f), 373), (480 - 2 * 123, 255)), () => run.Count("Vibrate 50 ms") >= 1,
            "the character was not placed");

        // Each press is tried again until it shows: on a loaded machine a frame can outlast a click.
        run.Retry(() => Click(window, 215, 52), () => run.Count("Song list opened: 0 songs") > 0, "the song list did not open");
        run.Retry(() =>
        {
            Click(window, 190, 105);
            Click(window, 790, 151);
        }, () => run.Count("Song 'My song 1' saved") > 0, "the song was not saved");
        run.Retry(() => Click(window, CopyX, RowY), () => run.Count("Song 'My song 1' copied as JB1-") > 0, "COPY did not copy the song");
        run.Retry(() => Click(window, 855, 45), () => run.Count("Song list closed") > 0, "the song list did not close");
        run.Retry(() => Click(window, 480, 55), () => run.Count("Vibrate 50 ms") >= 2, "the replay button did not clear the stage");

        run.Retry(() => Click(window, PasteX, 52), () => run.Count("Song 'Pasted song' loaded: 1 singers") > 0, "PASTE did not load the song");
        Assert.Equal(1, run.Count("Song code pasted: 'Pasted song', 1 singers"));
        run.WaitForGameTime(sound, 1);
        run.Stop();

        // A second run on the same data folder, its last frame the song list with the saved song's buttons.
        var listShot = program.PathOf("list.png");
        using var listRun = new TerminatedRun(program, "--window", $"{Width}x{Height}", "--start-mode", "beat_normal", "--config", config,
            "--screenshot", listShot, "--audio-out", program.PathOf("list.wav"), "--verbose");
        WaitFor(listRun, () => listRun.Count("game_screen :MenuBeatNormal") > 0, "the stage never showed");
        listRun.Retry(() => Click(listRun.Window, 215, 52), () => listRun.Count("Song list opened: 1 songs") > 0, "the song list did not open");
        listRun.WaitForGameTime(program.PathOf("list.wav"), 1);
        listRun.Stop();

        var stage = PngImage.Read(shot);
        var list = PngImage.Read(listShot);
        // COPY wears the face of LOAD beside it, and so does PASTE in the top bar.
        var load = list.Pixel(LoadX, RowY);
        Assert.True(Near(list.Pixel(CopyX, RowY), load), $"no COPY button beside LOAD: {list.Pixel(CopyX, RowY)} vs {load}");
        Assert.True(Near(stage.Pixel(PasteX, PasteFaceY), load), $"no PASTE button in the top bar: {stage.Pixel(PasteX, PasteFaceY)} vs {load}");
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40;

    private static void Click(WindowDriver window, int x, int y) => window.Click(x, y, holdSeconds: 0.4);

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
}
