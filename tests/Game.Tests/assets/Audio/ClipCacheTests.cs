/*
 * Checks that ClipCache.Load gives the same clips as the library held by the collection's fixture,
 * whether it has to render them or finds them on disk. The first Load in a test fills a temporary
 * folder; a second call, a damaged file or a leftover folder then shows what is read back,
 * rendered again or deleted. AssertSameClips makes the comparison, and Dispose removes the folder
 * with whatever the test left in it.
 */
using Assets.Audio;
using Engine.Audio;
using Engine.Core;

namespace Game.Tests.Assets.Audio;

/// <summary>The synthesised library kept in the data folder between runs.</summary>
[Collection(AudioLibraryCollection.Name)]
public sealed class ClipCacheTests(AudioLibraryFixture fixture) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts from an empty folder and
    /// sees no files from another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("clip-cache-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AColdStartStoresTheLibraryAndAWarmStartReadsTheSameSamplesBack()
    {
        AssertSameClips(fixture.Library, ClipCache.Load(root));
        var folder = ClipCache.FolderFor(root, GameAudioLibrary.DefaultSeed);
        // One file per job and nothing else, so a leftover temporary file would fail here too.
        Assert.Equal(GameAudioLibrary.Jobs().Count, Directory.GetFiles(folder).Length);

        var warm = ClipCache.Load(root);

        AssertSameClips(fixture.Library, warm);
        Assert.Equal(fixture.Library.StageGain, warm.StageGain);
        // Zero generation time is the sign that the second call read everything and rendered
        // nothing.
        Assert.Equal(TimeSpan.Zero, warm.GenerationTime);
        // The seed takes part in the folder's name, so clips of one seed are not picked up for
        // another.
        Assert.NotEqual(folder, ClipCache.FolderFor(root, GameAudioLibrary.DefaultSeed + 1));
    }

    [Theory]
    [InlineData("flipped sample")]
    [InlineData("cut short")]
    [InlineData("removed")]
    public void ADamagedEntryIsNeverTrustedButSynthesisedAgainAndRewritten(string damage)
    {
        ClipCache.Load(root);
        var folder = ClipCache.FolderFor(root, GameAudioLibrary.DefaultSeed);
        var path = Path.Combine(folder, "TovikBeatNormal_0.pcm16");
        var original = File.ReadAllBytes(path);
        var bytes = original.ToArray();
        switch (damage)
        {
            case "flipped sample":
                // One changed bit keeps the file's length, so a check of size alone would miss it.
                bytes[bytes.Length / 2] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length - 100)]);
                break;
            default:
                File.Delete(path);
                break;
        }
        var warnings = new List<string>();
        void Collect(LogLevel level, string text)
        {
            if (level == LogLevel.Warning)
                warnings.Add(text);
        }
        // The event is static: without the removal in the finally block the handler would outlive
        // this case and keep collecting.
        Log.MessageLogged += Collect;
        GameAudioLibrary again;
        try
        {
            again = ClipCache.Load(root);
        }
        finally
        {
            Log.MessageLogged -= Collect;
        }

        AssertSameClips(fixture.Library, again);
        Assert.NotEqual(TimeSpan.Zero, again.GenerationTime);
        // A missing file is an ordinary miss and must not warn about the clip; a damaged one must
        // be named in a warning.
        Assert.Equal(damage != "removed", warnings.Any(w => w.Contains("TovikBeatNormal_0", StringComparison.Ordinal)));
        Assert.Equal(original, File.ReadAllBytes(path));
    }

    [Fact]
    public void FoldersOfOtherKeysAreRemovedOnceTheNewOneIsWritten()
    {
        var stale = Directory.CreateDirectory(Path.Combine(root, "0123456789abcdef")).FullName;
        File.WriteAllText(Path.Combine(stale, "TovikBeatNormal_0.pcm16"), "old");

        ClipCache.Load(root);

        Assert.False(Directory.Exists(stale));
    }

    private static void AssertSameClips(GameAudioLibrary expected, GameAudioLibrary actual)
    {
        foreach (var (name, clips) in expected.Sounds.Concat(expected.MusicTracks))
        {
            // The menu track is held as music, one clip to a name, so it is wrapped in a list to
            // share the comparison below.
            IReadOnlyList<AudioClip> other = name == AudioNames.Bgm ? [actual.Music(name)] : actual.GetSound(name);
            Assert.Equal(clips.Count, other.Count);
            for (var v = 0; v < clips.Count; v++)
            {
                Assert.Equal(clips[v].Channels, other[v].Channels);
                Assert.True(other[v].IsPcm16, $"{other[v].Name} is held as floats");
                Assert.True(clips[v].ToArray().AsSpan().SequenceEqual(other[v].ToArray()), clips[v].Name);
            }
        }
    }
}
