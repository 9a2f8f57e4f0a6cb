/*
 * Compares the home menu's audio, made without keeping the loops, with the full library, and
 * checks the cache paths that serve it. The fixture supplies both libraries ready made. Loops left
 * out at start are rendered later with the stage gain measured earlier, so that gain has to match
 * exactly, be stored with each entry and be handed on to LoadSet. The cache tests create their own
 * temporary folder and delete it in a finally block.
 */
using Assets.Audio;
using Assets.Audio.Music;
using Assets.Audio.Synth;
using Engine.Audio;

namespace Game.Tests.Assets.Audio;

/// <summary>The home menu's sound made while holding a few loops at a time, against the whole library.</summary>
[Collection(AudioLibraryCollection.Name)]
public sealed class HomeAudioSynthesisTests(AudioLibraryFixture fixture)
{
    [Fact]
    public void TheStageGainMeasuredLoopByLoopIsTheWholeLibrarysToTheBit()
    {
        // With a gain of exactly 1 the next assertion could pass even if the loop by loop measure
        // were wrong, so the test insists on a real reduction first.
        Assert.True(fixture.Library.StageGain < 1f, "the library's stages need no gain, so the measure is not exercised");
        Assert.Equal(BitConverter.SingleToInt32Bits(fixture.Library.StageGain), BitConverter.SingleToInt32Bits(fixture.Home.StageGain));
    }

    [Fact]
    public void TheCuesAreTheSameAndTheMenuTrackWithinOne16BitStepWithNoLoopsKept()
    {
        foreach (var cue in AudioNames.Cues)
            Assert.True(fixture.Library.GetCue(cue).ToArray().AsSpan().SequenceEqual(fixture.Home.GetCue(cue).ToArray()), cue);
        var expected = fixture.Library.Music(AudioNames.Bgm).ToArray();
        var menu = fixture.Home.Music(AudioNames.Bgm);
        Assert.True(menu.IsPcm16);
        var actual = menu.ToArray();
        Assert.Equal(expected.Length, actual.Length);
        // Zip stops at the shorter sequence, which is why the lengths are compared first.
        var worst = expected.Zip(actual, (a, b) => MathF.Abs(a - b)).Max();
        // One 16-bit step of difference is allowed, and the factor 1.0001 leaves room for float
        // rounding in the subtraction.
        Assert.True(worst <= Pcm16.Step * 1.0001f, $"the menu track is {worst / Pcm16.Step} steps off");
        Assert.All(AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops), name => Assert.Empty(fixture.Home.GetSound(name)));
    }

    /// <summary>Sets of one to three buffers, mono and stereo, some shorter than the stage, over several ranges of frames.</summary>
    [Theory]
    [InlineData(12, 3, 7)]
    [InlineData(4, 1, 7)]
    [InlineData(9, 2, 3)]
    public void FoldingSetsInAnyOrderGivesTheWholeStagesPeak(int setCount, int buffersPerSet, int slots)
    {
        // The seed comes from the arguments, 12 * 31 + 7 = 379 for the first case, so a failure
        // repeats with the same noise.
        var random = new Random(setCount * 31 + slots);
        var frames = 40_000;
        // Every third set is 5000 frames short, and even sets are mono, odd ones stereo: of
        // twelve, sets 2 and 8 are short and mono, 5 and 11 short and stereo. The ToArray calls
        // matter, since a lazy query would draw fresh noise each time it was enumerated and the
        // orders below would not fold the same signals.
        var sets = Enumerable.Range(0, setCount).Select(s => (IReadOnlyList<SignalBuffer>)Enumerable.Range(0, buffersPerSet)
            .Select(_ => Noise(random, s % 3 == 2 ? frames - 5000 : frames, channels: s % 2 + 1)).ToArray()).ToArray();
        var whole = Mastering.WorstCasePeak(sets, slots);

        // Forward, reversed and shuffled orders must agree to the bit, which a running float sum
        // dependent on order would not guarantee.
        foreach (var order in new[] { sets, sets.Reverse().ToArray(), sets.OrderBy(_ => random.Next()).ToArray() })
        {
            var meter = new StagePeakMeter(slots, frames);
            // Sets are folded from several threads at once, so the meter has to stand concurrent
            // calls as well as any order of arrival.
            Parallel.ForEach(order, meter.Fold);
            Assert.Equal(BitConverter.SingleToInt32Bits(whole), BitConverter.SingleToInt32Bits(meter.Peak()));
        }
        // The first set has 40,000 frames and this meter room for 39,999, so Fold must refuse it
        // instead of dropping the last frame.
        var shorter = new StagePeakMeter(slots, frames - 1);
        Assert.Throws<ArgumentException>(() => shorter.Fold(sets[0]));
    }

    [Fact]
    public void AColdStartStoresTheCuesAndMenuWithTheGainAndAWarmStartReadsThemBack()
    {
        var root = Directory.CreateTempSubdirectory("home-cache-").FullName;
        try
        {
            var stale = Directory.CreateDirectory(Path.Combine(root, "0123456789abcdef")).FullName;
            var cold = ClipCache.LoadWithoutLoops(root);
            var folder = ClipCache.FolderFor(root, GameAudioLibrary.DefaultSeed);
            // Both lists of names are sorted because the order of files from the file system is
            // not guaranteed.
            var home = GameAudioLibrary.Jobs().Where(job => job.Kind != ClipKind.Loop).Select(job => job.Name + ".pcm16").Order();

            Assert.NotEqual(TimeSpan.Zero, cold.GenerationTime);
            Assert.Equal(home, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            // Each entry carries the gain, read at byte 8 + 3 * 4 = 20, so a warm start can
            // recover it without the loops it was measured from.
            Assert.All(Directory.GetFiles(folder), path => Assert.Equal(fixture.Library.StageGain, StoredGain(path)));
            Assert.False(Directory.Exists(stale));

            var warm = ClipCache.LoadWithoutLoops(root);

            Assert.Equal(TimeSpan.Zero, warm.GenerationTime);
            Assert.Equal(cold.StageGain, warm.StageGain);
            foreach (var (name, clips) in cold.Sounds.Concat(cold.MusicTracks))
            {
                var back = name == AudioNames.Bgm ? [warm.Music(name)] : warm.GetSound(name);
                Assert.True(clips[0].ToArray().AsSpan().SequenceEqual(back[0].ToArray()), name);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("TovikBeatNormal")]
    [InlineData("EbskoBeatHorror")]
    public void TheFirstSetAskedForOnAColdCacheIsRenderedAndStored(string identifier)
    {
        var root = Directory.CreateTempSubdirectory("set-cache-").FullName;
        try
        {
            // This call must come first: it yields the gain that LoadSet needs to bring a loop to
            // the library's level.
            var gain = ClipCache.LoadWithoutLoops(root).StageGain;
            var theme = identifier.EndsWith(AudioNames.HorrorSuffix, StringComparison.Ordinal) ? StageTheme.Horror : StageTheme.Normal;
            var folder = ClipCache.FolderFor(root, GameAudioLibrary.DefaultSeed);
            var files = Enumerable.Range(0, theme.Variants.Count).Select(v => Path.Combine(folder, AudioNames.VariantName(identifier, v) + ".pcm16")).ToArray();
            // With no file of the set on disk yet, the clips returned below can only have been
            // rendered.
            Assert.All(files, path => Assert.False(File.Exists(path)));

            var set = ClipCache.LoadSet(root, theme, identifier, gain);

            var expected = fixture.Library.GetLoops(identifier);
            Assert.Equal(expected.Count, set.Count);
            for (var v = 0; v < set.Count; v++)
                Assert.True(expected[v].ToArray().AsSpan().SequenceEqual(set[v].ToArray()), set[v].Name);
            Assert.All(files, path => Assert.Equal(gain, StoredGain(path)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static SignalBuffer Noise(Random random, int frames, int channels)
    {
        var buffer = new SignalBuffer(frames, channels, loops: true);
        // NextDouble lies in [0, 1), so the samples spread over about -0.3 to 0.3.
        for (var i = 0; i < buffer.Samples.Length; i++)
            buffer.Samples[i] = (float)(random.NextDouble() * 2 - 1) * 0.3f;
        return buffer;
    }

    /// <summary>The stage gain in an entry's header: after the magic, the format version, the channels and the frames.</summary>
    private static float StoredGain(string path) => BitConverter.ToSingle(File.ReadAllBytes(path), 8 + 3 * sizeof(int));
}
