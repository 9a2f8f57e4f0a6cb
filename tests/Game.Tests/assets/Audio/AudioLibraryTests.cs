using Assets.Audio;
using Engine.Audio;

namespace Game.Tests.Assets.Audio;

[Collection(AudioLibraryCollection.Name)]
public sealed class AudioLibraryTests(AudioLibraryFixture fixture)
{
    private static readonly string[] Roster =
        ["Tovik", "Mesra", "Pavlo", "Renka", "Zibet", "Holvin", "Lumsy", "Corva", "Yelto", "Quimba",
         "Ombrix", "Fesko", "Nivry", "Dorsa", "Ulvek", "Bexli", "Kemmi", "Velko", "Glorp", "Ebsko"];

    private static readonly (int Value, string Name)[] FixedCues =
    [
        (1, "ButtonClick"), (2, "CollectCoin"), (3, "CollectDiamond"), (4, "Tick"), (5, "Lose"), (6, "Victory"), (7, "SuccessReward"),
        (28, "SpendCoin"), (29, "CoinMove"), (30, "EarnCoin"), (31, "ThreeTwoOneGo"), (32, "ClockCountdown"),
        (33, "CorrectAnswer"), (34, "WrongAnswer"), (35, "CardShuffle"),
    ];

    private GameAudioLibrary Library => fixture.Library;

    [Fact]
    public void EverySoundIdentifierHasItsNameAtItsValueAndClips()
    {
        var expected = new string[56];
        foreach (var (value, name) in FixedCues)
            expected[value] = name;
        for (var k = 0; k < Roster.Length; k++)
        {
            expected[8 + k] = Roster[k] + "BeatNormal";
            expected[36 + k] = Roster[k] + "BeatHorror";
        }
        Assert.Equal(expected[1..], AudioNames.Sounds);
        Assert.Equal("TovikBeatNormal", expected[8]);
        Assert.Equal("EbskoBeatHorror", expected[55]);
        Assert.All(expected[1..], name => Assert.NotEmpty(Library.GetSound(name)));
        Assert.Equal(AudioNames.Sounds, Library.Sounds.Select(pair => pair.Key));
        Assert.Equal("BGM_0", Library.Music("BGM").Name);
    }

    [Theory]
    [InlineData(0, 460800)]
    [InlineData(1, 384000)]
    [InlineData(2, 576000)]
    public void NormalVariantsLastExactlyTheirBeatPeriod(int variant, int frames)
    {
        foreach (var name in AudioNames.NormalLoops)
        {
            var loops = Library.GetLoops(name);
            Assert.Equal(3, loops.Count);
            Assert.Equal(frames, loops[variant].FrameCount);
            Assert.Equal(AudioNames.VariantName(name, variant), loops[variant].Name);
        }
    }

    [Fact]
    public void HorrorVariantsLastExactlyTheHorrorPeriod()
    {
        foreach (var name in AudioNames.HorrorLoops)
        {
            var loops = Library.GetLoops(name);
            Assert.True(loops.Count >= 3, name);
            Assert.All(loops, clip => Assert.Equal(329136, clip.FrameCount));
            for (var a = 0; a < loops.Count; a++)
            {
                for (var b = a + 1; b < loops.Count; b++)
                    Assert.False(loops[a].Samples.AsSpan().SequenceEqual(loops[b].Samples), $"{loops[a].Name} repeats {loops[b].Name}");
            }
        }
    }

    [Fact]
    public void EveryLoopIsWithinOneDecibelOfEveryOther()
    {
        var clips = AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops).SelectMany(Library.GetLoops).ToArray();
        var levels = clips.Select(c => 20 * Math.Log10(Rms(c.Samples))).ToArray();
        Assert.True(levels.Max() - levels.Min() <= 1.0, $"loop levels span {levels.Min():F2} to {levels.Max():F2} dB");
        Assert.All(levels, db => Assert.InRange(db, -45, -10));
        Assert.InRange(20 * Math.Log10(Rms(Library.Music("BGM").Samples)), -24, -16);
    }

    [Fact]
    public void AllTwentyNormalLoopsTogetherStayBelowFullScale()
    {
        for (var variant = 0; variant < 3; variant++)
        {
            var clips = AudioNames.NormalLoops.Select(n => Library.GetLoops(n)[variant]).ToArray();
            var frames = clips[0].FrameCount;
            var peak = 0f;
            for (var f = 0; f < frames; f++)
            {
                for (var c = 0; c < 2; c++)
                    peak = Math.Max(peak, Math.Abs(clips.Sum(clip => Sample(clip, f, c))));
            }
            Assert.True(peak < 1f, $"variant {variant} mix peaks at {peak}");
        }
    }

    [Fact]
    public void AllTwentyHorrorLoopsStayBelowFullScaleWhicheverVariantsTheSlotsDraw()
    {
        // At each sample the loudest combination takes every character's highest (or every one's lowest) variant.
        var sets = AudioNames.HorrorLoops.Select(Library.GetLoops).ToArray();
        var frames = sets[0][0].FrameCount;
        var worst = 0f;
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < 2; c++)
            {
                var high = sets.Sum(set => set.Max(clip => Sample(clip, f, c)));
                var low = sets.Sum(set => set.Min(clip => Sample(clip, f, c)));
                worst = Math.Max(worst, Math.Max(high, -low));
            }
        }
        Assert.True(worst < 1f, $"worst horror mix peaks at {worst}");
    }

    [Fact]
    public void VariantsJoinWithoutAStepInAnyOrder()
    {
        var sets = AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops).Select(Library.GetLoops)
            .Append([Library.Music("BGM")]).Append([Library.GetCue("ClockCountdown")]);
        foreach (var set in sets)
        {
            foreach (var before in set)
            {
                foreach (var after in set)
                {
                    for (var c = 0; c < before.Channels; c++)
                    {
                        var step = Math.Abs(Sample(after, 0, c) - Sample(before, before.FrameCount - 1, c));
                        Assert.True(step < 1e-3f, $"{before.Name} -> {after.Name}: step {step}");
                    }
                }
            }
        }
    }

    [Fact]
    public void EveryClipStaysInRangeAndCuesAreAudible()
    {
        var all = Library.Sounds.SelectMany(p => p.Value).Concat(Library.MusicTracks.SelectMany(p => p.Value));
        Assert.All(all, clip => Assert.InRange(Peak(clip), 1e-3f, 1f));
        Assert.All(AudioNames.Cues, name => Assert.InRange(Peak(Library.GetCue(name)), 0.4f, 1f));
    }

    [Fact]
    public void UnknownOrMismatchedNamesAreRefused()
    {
        Assert.Throws<KeyNotFoundException>(() => Library.GetLoops("ButtonClick"));
        Assert.Throws<KeyNotFoundException>(() => Library.GetCue("TovikBeatNormal"));
        Assert.Throws<KeyNotFoundException>(() => Library.Music("None"));
        Assert.Empty(Library.GetSound("None"));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSamplesAndAnotherSeedOthers()
    {
        var again = GameAudioLibrary.Generate();
        foreach (var (name, clips) in Library.Sounds.Concat(Library.MusicTracks))
        {
            var other = name == AudioNames.Bgm ? [again.Music(name)] : again.GetSound(name);
            Assert.Equal(clips.Count, other.Count);
            for (var v = 0; v < clips.Count; v++)
                Assert.True(clips[v].Samples.AsSpan().SequenceEqual(other[v].Samples), clips[v].Name);
        }
        var reseeded = GameAudioLibrary.Jobs().First(j => j.Identifier == "TovikBeatNormal");
        Assert.False(reseeded.Render(reseeded.SeedFrom(1)).Samples.AsSpan().SequenceEqual(reseeded.Render(reseeded.SeedFrom(2)).Samples));
    }

    private static float Sample(AudioClip clip, int frame, int channel) => clip.Samples[frame * clip.Channels + Math.Min(channel, clip.Channels - 1)];

    private static float Peak(AudioClip clip) => clip.Samples.Max(s => Math.Abs(s));

    private static double Rms(float[] samples) => Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Length);
}
