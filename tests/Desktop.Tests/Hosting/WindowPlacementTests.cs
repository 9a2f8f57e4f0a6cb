/*
 * Checks that a remembered window placement is fitted to the screens present and survives a round
 * trip through its file. The clamping cases compare ClampTo's result with a worked-out placement
 * on a fixed pair of screens; the file test saves to and loads from a temporary folder of its own.
 */
using Desktop.Hosting;
using Engine.Storage;

namespace Desktop.Tests.Hosting;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// The second screen starts where the first ends, at x 1920, and is both narrower and lower.
    /// </summary>
    private static readonly (int X, int Y, int Width, int Height)[] TwoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    private readonly string folder = Directory.CreateTempSubdirectory("jingloo-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// On the first screen a 1280 by 720 window can start no further than 1920 - 1280 = 640 and
    /// 1080 - 720 = 360. A placement that touches no screen goes to the first one.
    /// </summary>
    public static TheoryData<string, WindowPlacement, WindowPlacement> Clamps => new()
    {
        { "fits: unchanged", new(100, 100, 1280, 720, false), new(100, 100, 1280, 720, false) },
        { "on the second screen", new(2000, 50, 1000, 600, true), new(2000, 50, 1000, 600, true) },
        { "hanging off the first screen's corner", new(1000, 500, 1280, 720, false), new(640, 360, 1280, 720, false) },
        { "larger than its screen", new(1950, 0, 3000, 2000, false), new(1920, 0, 1280, 1024, false) },
        { "on a screen since unplugged", new(5000, 3000, 800, 600, false), new(1120, 480, 800, 600, false) },
        { "smaller than the least size", new(10, 10, 50, 40, false), new(10, 10, WindowPlacement.MinWidth, WindowPlacement.MinHeight, false) },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_remembered_placement_is_clamped_to_the_screens_present(string situation, WindowPlacement saved, WindowPlacement restored) =>
        Assert.True(restored == saved.ClampTo(TwoScreens), situation);

    [Fact]
    public void The_placement_is_written_at_once_and_read_back_and_a_broken_file_is_ignored()
    {
        Assert.Null(WindowPlacement.Load(folder));
        var placement = new WindowPlacement(12, 34, 1000, 600, true);

        placement.Save(folder);

        Assert.Equal(placement, WindowPlacement.Load(folder));
        // Saving must leave no temporary file beside the finished one.
        Assert.False(File.Exists(Path.Combine(folder, WindowPlacement.FileName + AtomicFile.TemporarySuffix)));
        File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), "{ not json");
        Assert.Null(WindowPlacement.Load(folder));
    }
}
