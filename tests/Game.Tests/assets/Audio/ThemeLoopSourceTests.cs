/*
 * Checks that ThemeLoopSource gives the same samples as the full library for a normal variant
 * loaded alone, for a whole set, and with or without a cache folder. The cached source starts on
 * an empty folder, so its first load of a variant has to render and store, and later loads find
 * the files there.
 */
using Assets.Audio;
using Assets.Audio.Music;
using Engine.Audio;

namespace Game.Tests.Assets.Audio;

/// <summary>A character's loops brought in when a mode needs them: a whole set, or one normal variant alone.</summary>
[Collection(AudioLibraryCollection.Name)]
public sealed class ThemeLoopSourceTests(AudioLibraryFixture fixture) : IDisposable
{
    private const string Set = "MesraBeatNormal";

    private readonly string root = Directory.CreateTempSubdirectory("theme-loops-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void ANormalVariantLoadedAloneIsTheWholeSetsToTheSampleRenderedStoredAndReadBack()
    {
        var expected = fixture.Library.GetLoops(Set);
        // A null cache root makes this source work without a folder, so it renders on each load.
        var rendered = new ThemeLoopSource(fixture.Library.StageGain, cacheRoot: null);
        var cached = new ThemeLoopSource(fixture.Library.StageGain, root);
        var folder = ClipCache.FolderFor(root, GameAudioLibrary.DefaultSeed);

        for (var v = 0; v < expected.Count; v++)
        {
            AssertSame(expected[v], rendered.Load(StageTheme.Normal, Set, v));
            AssertSame(expected[v], cached.Load(StageTheme.Normal, Set, v));
            // Loading variant v adds one file only, so after variant 2 there are three: its
            // neighbours are not stored along with it.
            Assert.Equal(v + 1, Directory.GetFiles(folder).Length);
        }
        // By now each variant has its own file, and both the whole set and the single variants are
        // asked for again over them.
        var whole = cached.Load(StageTheme.Normal, Set);
        for (var v = 0; v < expected.Count; v++)
        {
            AssertSame(expected[v], [whole[v]]);
            AssertSame(expected[v], cached.Load(StageTheme.Normal, Set, v));
        }
    }

    /// <summary>
    /// A horror set must be loaded without a variant index; asking for variant 1 alone throws.
    /// </summary>
    [Fact]
    public void AHorrorVariantComesOnlyWithItsSetWhoseSeamsItShares() =>
        Assert.Throws<ArgumentException>(() => new ThemeLoopSource(1f, cacheRoot: null).Load(StageTheme.Horror, "MesraBeatHorror", 1));

    private static void AssertSame(AudioClip expected, IReadOnlyList<AudioClip> loaded)
    {
        var clip = Assert.Single(loaded);
        Assert.Equal(expected.Name, clip.Name);
        Assert.True(clip.IsPcm16, $"{clip.Name} is held as floats");
        Assert.True(expected.ToArray().AsSpan().SequenceEqual(clip.ToArray()), $"{clip.Name} differs from the whole library's");
    }
}
