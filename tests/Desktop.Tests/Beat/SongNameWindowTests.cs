using Desktop.Tests.Program;
using JinglooBeat;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Beat;

/// <summary>Song names in scripts beyond Latin drawn in the song list of the real window, checked in a screenshot.</summary>
public sealed class SongNameWindowTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        program.Dispose();
    }

    [DisplayFact(Tool = "xdotool")]
    public void Names_in_other_scripts_are_drawn_and_a_long_name_stays_in_its_place()
    {
        var store = new SongStore(Path.Combine(program.DataFolder, SongStore.FileName));
        foreach (var name in new[] { "漢字とかな", "Ελληνικά עברית", "🎵🎶", "A long name that runs on past the singer" })
            Assert.Equal(SongSaveResult.Saved, store.Save(new SavedSong(0, name, GameModeName.beat_normal, 0, [new SongSlot(0, 1, false, false)],
                DateTime.UtcNow), out _));

        var config = new RemoteConfigFile()
            .WithoutBanner()
            .Set("ApiInfor", "ShowInterSplash", 0)
            .Set("ShowAdConfig", "InterHomeSelectMode", false)
            .Set("ShowAdConfig", "TimeAutoShowInterGameBeat", 600)
            .WriteTo(program.PathOf("quiet.json"));
        using var run = new LiveRun(program, "--window", "960x540", "--start-mode", "beat_normal", "--config", config);
        run.WaitFor("game_screen :MenuBeatNormal");
        // The stage takes pointers a little after it shows: the song list button is pressed until the list opens.
        var until = DateTime.UtcNow.AddMinutes(2);
        do
            run.Window.Click(215, 52, holdSeconds: 0.3);
        while (!run.TryWaitFor("Song list opened: 4 songs", 0, TimeSpan.FromSeconds(5)) && DateTime.UtcNow < until);
        var shot = run.ScreenshotWhen(image => Ink(image, 0, 135, 305) > 0, "the song list");

        // Newest first, one row every 56 pixels; each name's box spans x 135 to 305, the first singer starts at 317.
        for (var row = 0; row < 4; row++)
            Assert.True(Ink(shot, row, 135, 305) > 30, $"the name of row {row} is not drawn");
        Assert.Equal(0, Ink(shot, 0, 306, 316));
    }

    /// <summary>Dark text pixels on the light row, in the band of the row's name line between two x.</summary>
    private static int Ink(PngImage image, int row, int fromX, int toX)
    {
        var centre = 190 + 56 * row;
        var ink = 0;
        for (var y = centre - 8; y <= centre + 8; y++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (r + g + b < 300)
                    ink++;
            }
        }
        return ink;
    }
}
