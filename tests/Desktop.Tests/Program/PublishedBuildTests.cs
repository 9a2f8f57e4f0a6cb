using JinglooBeat;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests.Program;

/// <summary>
/// The published file, run as a player runs it: from an empty folder, with a home folder of its own and nothing of
/// .NET installed beside it. It leaves nothing in that home (no native libraries unpacked there), opens its window,
/// and renders a song exactly as the build output does.
/// </summary>
public sealed class PublishedBuildTests : IDisposable
{
    private readonly ProgramProcess published = new(PublishedFactAttribute.Executable);
    private readonly ProgramProcess built = new();

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        published.Dispose();
        built.Dispose();
    }

    private Dictionary<string, string?> EmptyHome() => new()
    {
        ["HOME"] = Directory.CreateDirectory(published.PathOf("home")).FullName,
        ["DOTNET_ROOT"] = null,
    };

    [PublishedFact]
    public void It_runs_alone_ships_its_notices_and_exports_a_song_as_the_build_output_does()
    {
        var folder = Path.GetDirectoryName(PublishedFactAttribute.Executable)!;
        foreach (var file in new[] { "LICENSE", "THIRD-PARTY-NOTICES.txt", "libraylib.so", "libe_sqlite3.so", "JinglooBeat.png" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is not beside the published program");

        var version = published.Run(EmptyHome(), "--version");
        Assert.True(version.ExitCode == 0, version.Errors);
        Assert.Equal("Jingloo Beat 1.0.0", version.Output.Trim());
        var headless = published.Run(EmptyHome(), "--headless", "--frames", "120");
        Assert.True(headless.ExitCode == 0, headless.Errors);

        // Loop variant 1 has a period of its own in the shipped defaults (8 s), which only the embedded copy gives.
        var song = new SavedSong(0, "Duo", GameModeName.beat_normal, 1, [new SongSlot(1, 0, false, false), new SongSlot(4, 1, false, false)], DateTime.UtcNow);
        foreach (var program in new[] { published, built })
            Assert.Equal(SongSaveResult.Saved, new SongStore(Path.Combine(program.DataFolder, SongStore.FileName)).Save(song, out _));
        var fromPublished = published.Run(EmptyHome(), "--export-song", published.PathOf("duo.wav"), "--song", "Duo", "--periods", "1");
        var fromBuild = built.Run("--export-song", built.PathOf("duo.wav"), "--song", "Duo", "--periods", "1");
        Assert.True(fromPublished.ExitCode == 0, fromPublished.Errors);
        Assert.True(fromBuild.ExitCode == 0, fromBuild.Errors);
        Assert.Contains("1 period of 8 s", fromPublished.Output);
        Assert.Equal(File.ReadAllBytes(built.PathOf("duo.wav")), File.ReadAllBytes(published.PathOf("duo.wav")));

        Assert.Empty(Directory.EnumerateFileSystemEntries(published.PathOf("home")));
    }

    [PublishedFact(Window = true)]
    public void Its_window_opens_and_draws()
    {
        var shot = published.PathOf("shot.png");
        var run = published.Run(EmptyHome(), "--frames", "30", "--window", "640x360", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = PngImage.Read(shot);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 16, "the window drew next to nothing");
    }
}
