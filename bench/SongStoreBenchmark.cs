using BenchmarkDotNet.Attributes;
using JinglooBeat;
using Microsoft.Data.Sqlite;
using static Quorel.Analytics.AnalyticID;

namespace Benchmarks;

/// <summary>
/// The song list with 1,000 saved songs of seven singers each: reading the whole list as the popup does, and finding
/// one song by name as a load does. Goal: the list under 50 ms, so opening the popup feels instant.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SongStoreBenchmark
{
    public const int Songs = 1000;

    private string folder = null!;
    private SongStore store = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "song-store-bench-" + Guid.NewGuid().ToString("N"));
        store = new SongStore(Path.Combine(folder, SongStore.FileName));
        for (var i = 0; i < Songs; i++)
        {
            SongSlot[] slots = [.. Enumerable.Range(0, SongStore.SlotCount).Select(s => new SongSlot(s, (i + s) % 20, s == 3, false))];
            var theme = i % 2 == 0 ? GameModeName.beat_normal : GameModeName.beat_horror;
            store.Save(new SavedSong(0, $"Song {i:0000}", theme, i % 3, slots, DateTime.UtcNow), out _);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int ListAll() => store.List(key => key < 20).Songs.Count;

    [Benchmark]
    public SavedSong? ListAndLoadOne() => store.Find("song 0777", key => key < 20).Song;
}
