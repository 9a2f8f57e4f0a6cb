/*
 * Checks the generated audio library as a whole: names and values, loop lengths, loudness,
 * headroom, seams, 16-bit storage and repeatability. The tests read one library shared through the
 * fixture, and two of them generate another to compare with. Most work on raw samples, through
 * Sample, Peak and Mix below and the LoopSeam and LoudnessMeter helpers. Roster order matters,
 * because sound values and the choice of stages are computed from a character's index.
 */
using Assets.Audio;
using Engine.Audio;

namespace Game.Tests.Assets.Audio;

[Collection(AudioLibraryCollection.Name)]
public sealed class AudioLibraryTests(AudioLibraryFixture fixture)
{
    /// <summary>
    /// The index fixes the sound values: character k has its normal loop at 8 + k and its horror
    /// loop at 36 + k, so reordering the list breaks the value test.
    /// </summary>
    private static readonly string[] Roster =
        ["Tovik", "Mesra", "Pavlo", "Renka", "Zibet", "Holvin", "Lumsy", "Corva", "Yelto", "Quimba",
         "Ombrix", "Fesko", "Nivry", "Dorsa", "Ulvek", "Bexli", "Kemmi", "Velko", "Glorp", "Ebsko"];

    /// <summary>
    /// The cues fill the values the characters leave free: 1 to 7 and 28 to 35.
    /// </summary>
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
        // Values run from 1 to 55 and slot 0 stays unused, hence the [1..] slices. 15 cues and 2 *
        // 20 character loops fill the 55 slots; a gap would stay null and fail the comparison.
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
        // The library must also list its sounds in the order of their values, not merely contain
        // them.
        Assert.Equal(AudioNames.Sounds, Library.Sounds.Select(pair => pair.Key));
        Assert.Equal("BGM_0", Library.Music("BGM").Name);
    }

    /// <summary>
    /// The three variants differ in length, so a normal stage has to play the same variant for all
    /// its characters to stay aligned.
    /// </summary>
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
            // Starting b at a + 1 compares each pair of variants once and never a clip with
            // itself.
            for (var a = 0; a < loops.Count; a++)
            {
                for (var b = a + 1; b < loops.Count; b++)
                    Assert.False(loops[a].ToArray().AsSpan().SequenceEqual(loops[b].ToArray()), $"{loops[a].Name} repeats {loops[b].Name}");
            }
        }
    }

    [Theory]
    [InlineData(AudioNames.NormalSuffix)]
    [InlineData(AudioNames.HorrorSuffix)]
    public void EveryCharacterLoopOfAThemeSoundsWithinOneAndAHalfLoudnessUnitsOfTheOthers(string theme)
    {
        // All variants of all twenty characters are pooled, so the 1.5 spread also holds between
        // variants of one character.
        var clips = Roster.SelectMany(name => Library.GetLoops(name + theme)).ToArray();
        var loudness = clips.Select(c => LoudnessMeter.Integrated(c.ToArray(), c.Channels)).ToArray();

        Assert.True(loudness.Max() - loudness.Min() <= 1.5, $"{theme} loops span {loudness.Min():F2} to {loudness.Max():F2} LUFS");
        Assert.All(loudness, lufs => Assert.InRange(lufs, -32, -20));
    }

    [Fact]
    public void AnySevenCharactersOnAFullStageStayUnderTheLimiterWhicheverVariantsTheyPlay()
    {
        // Per sample, the seven characters that push highest (or lowest) there, each on its own highest variant: no
        // real stage of seven goes further. Normal stages play one variant for all; horror slots draw their own.
        var normal = Enumerable.Range(0, 3).Select(v => AudioNames.NormalLoops.Select(n => (IReadOnlyList<AudioClip>)[Library.GetLoops(n)[v]]).ToArray());
        var horror = AudioNames.HorrorLoops.Select(n => Library.GetLoops(n)).ToArray();
        foreach (var sets in normal.Append(horror))
        {
            // One length serves the whole set, because all clips in it last the same period.
            var frames = sets[0][0].FrameCount;
            var worst = new float[frames];
            // Each pass writes only worst[f] and has its own highs and lows, so the frames can run
            // in parallel without a lock.
            Parallel.For(0, frames, f =>
            {
                var highs = new float[sets.Length];
                var lows = new float[sets.Length];
                for (var c = 0; c < 2; c++)
                {
                    for (var s = 0; s < sets.Length; s++)
                    {
                        highs[s] = sets[s].Max(clip => Sample(clip, f, c));
                        // Minima are negated, so that the deepest negative push also sorts last
                        // and sums to a positive level.
                        lows[s] = -sets[s].Min(clip => Sample(clip, f, c));
                    }
                    Array.Sort(highs);
                    Array.Sort(lows);
                    // After the ascending sort the last seven entries are the strongest. For
                    // example, twenty characters at 0.1 each would reach 0.7 here.
                    worst[f] = Math.Max(worst[f], Math.Max(highs[^7..].Sum(), lows[^7..].Sum()));
                }
            });
            // The gain is measured on the synthesiser's floats; each of the seven clips is then rounded to 16 bits.
            Assert.True(worst.Max() <= 0.8f + 7 * Pcm16.Step / 2, $"{sets[0][0].Name}: a stage of seven may reach {worst.Max()}");
        }
    }

    [Fact]
    public void EveryLoopMeetsItselfAtItsSeamAsAtItsOwnBeats()
    {
        // The menu track and the countdown cue are held to the same seam rules as the character
        // loops.
        var loops = AudioNames.NormalLoops.Concat(AudioNames.HorrorLoops).SelectMany(Library.GetLoops)
            .Append(Library.Music("BGM")).Append(Library.GetCue("ClockCountdown"));
        foreach (var clip in loops)
        {
            // Over 4 ms, and over the 2 ms a seam bent into another clip's level would show in.
            foreach (var window in new[] { LoopSeam.DipFrames, LoopSeam.DipFrames / 2 })
            {
                var seam = LoopSeam.DipAt(clip.ToArray(), clip.Channels, 0, window);
                var beats = LoopSeam.DeepestDip(clip.ToArray(), clip.Channels, 16, window);
                // Dips are in dB, and lower means deeper. If the deepest beat dip is -10, a seam
                // of -12 passes and one of -14 fails.
                Assert.True(seam >= beats - 3, $"{clip.Name}: over {window} frames the seam dips {seam:F1} dB, its beats at most {beats:F1} dB");
            }
            // A loud enough seam can still click, so the jump from the last sample to the first is
            // also held to the largest step inside the clip.
            var step = LoopSeam.SeamStep(clip.ToArray(), clip.Channels);
            Assert.True(step <= LoopSeam.LargestStep(clip.ToArray(), clip.Channels), $"{clip.Name}: a step of {step} at the seam");
        }
    }

    [Fact]
    public void EveryHorrorVariantSeamDipsNoDeeperThanItsBarLines()
    {
        // Each variant is bent onto another's seam; it keeps its own level there.
        foreach (var clip in AudioNames.HorrorLoops.SelectMany(Library.GetLoops))
        {
            var seam = LoopSeam.DipAt(clip.ToArray(), clip.Channels, 0);
            var bars = LoopSeam.DeepestDip(clip.ToArray(), clip.Channels, 4);
            Assert.True(seam >= bars - 3, $"{clip.Name}: the seam dips {seam:F1} dB, its bar lines at most {bars:F1} dB");
        }
    }

    [Fact]
    public void HorrorVariantsFollowEachOtherInAnyOrderWithoutAStep()
    {
        // A horror slot may play any variant after any other, switching on the boundary's sample.
        foreach (var set in AudioNames.HorrorLoops.Select(Library.GetLoops))
        {
            foreach (var before in set)
            {
                foreach (var after in set)
                {
                    for (var c = 0; c < before.Channels; c++)
                    {
                        // The jump is from the last frame of one clip to the first frame of the
                        // next, measured per channel; the limit is the largest step the following
                        // clip already contains.
                        var step = Math.Abs(Sample(after, 0, c) - Sample(before, before.FrameCount - 1, c));
                        Assert.True(step <= LoopSeam.LargestStep(after.ToArray(), after.Channels), $"{before.Name} -> {after.Name}: step {step}");
                    }
                }
            }
        }
    }

    [Fact]
    public void AStageDipsAtItsBoundaryNoMoreThanAtItsBarLines()
    {
        foreach (var theme in new[] { AudioNames.NormalSuffix, AudioNames.HorrorSuffix })
        {
            foreach (var size in new[] { 4, 7 })
            {
                // Taking every second name gives characters 0, 2, 4, 6 for a stage of four and 0
                // to 12 for seven. All play variant 0, so their lengths agree.
                var mix = Mix(Enumerable.Range(0, size).Select(i => Library.GetLoops(Roster[i * 2] + theme)[0]));
                var seam = LoopSeam.DipAt(mix, 2, 0);
                var bars = LoopSeam.DeepestDip(mix, 2, 4);
                Assert.True(seam >= bars - 3, $"{size} {theme} loops: the boundary dips {seam:F1} dB, the bar lines at most {bars:F1} dB");
            }
        }
    }

    [Fact]
    public void TheMenuTrackIsAsLoudAsAFourCharacterStageAndCuesSitUnderASingleCharacter()
    {
        // Stage number first takes characters first, first + 5, first + 10 and first + 15, so the
        // five stages use each of the twenty characters once.
        var stages = Enumerable.Range(0, 5)
            .Select(first => LoudnessMeter.Integrated(Mix(Enumerable.Range(0, 4).Select(i => Library.GetLoops(Roster[first + i * 5] + AudioNames.NormalSuffix)[0])), 2))
            .ToArray();
        var menu = Library.Music("BGM");
        var one = Library.GetLoops("TovikBeatNormal")[0];
        var single = LoudnessMeter.Integrated(one.ToArray(), one.Channels);

        Assert.InRange(LoudnessMeter.Integrated(menu.ToArray(), menu.Channels), stages.Average() - 2, stages.Average() + 2);
        Assert.All(AudioNames.Cues, name =>
        {
            var cue = Library.GetCue(name);
            // The loudest moment of a cue is compared with the average loudness of a whole
            // character loop, so a short cue cannot hide behind its silence.
            Assert.True(LoudnessMeter.MaxMomentary(cue.ToArray(), cue.Channels) <= single - 3, $"{name} is as loud as a character");
            // The lower bound catches a cue that is almost silent, which the loudness limit would
            // let through.
            Assert.InRange(Peak(cue), 0.01f, 0.2f);
        });
        var click = Peak(Library.GetCue("ButtonClick"));
        Assert.All(Enumerable.Range(0, 5), first =>
            Assert.True(click < Mix(Enumerable.Range(0, 4).Select(i => Library.GetLoops(Roster[first + i * 5] + AudioNames.NormalSuffix)[0])).Max(Math.Abs)));
    }

    [Fact]
    public void EveryClipStaysInRange()
    {
        var all = Library.Sounds.SelectMany(p => p.Value).Concat(Library.MusicTracks.SelectMany(p => p.Value));
        // The floor of 0.001 rejects silent clips; the ceiling is full scale.
        Assert.All(all, clip => Assert.InRange(Peak(clip), 1e-3f, 1f));
    }

    /// <summary>
    /// The typed lookups throw when the name is unknown or belongs to the other kind of sound,
    /// whereas GetSound returns an empty list for an unknown name.
    /// </summary>
    [Fact]
    public void UnknownOrMismatchedNamesAreRefused()
    {
        Assert.Throws<KeyNotFoundException>(() => Library.GetLoops("ButtonClick"));
        Assert.Throws<KeyNotFoundException>(() => Library.GetCue("TovikBeatNormal"));
        Assert.Throws<KeyNotFoundException>(() => Library.Music("None"));
        Assert.Empty(Library.GetSound("None"));
    }

    [Fact]
    public void TheClipsAreTheSynthesisersFloatsRoundedToTheir16BitGrid()
    {
        var floats = GameAudioLibrary.Generate(storedAsPcm16: false);
        // The gain must not depend on the storage format; otherwise the sample differences below
        // would include a change of level.
        Assert.Equal(Library.StageGain, floats.StageGain);
        foreach (var (name, clips) in Library.Sounds.Concat(Library.MusicTracks))
        {
            // Music is looked up apart from the sounds, and the menu track has a single clip, so
            // it is wrapped in a list to be indexed like the rest.
            var exact = name == AudioNames.Bgm ? [floats.Music(name)] : floats.GetSound(name);
            for (var v = 0; v < clips.Count; v++)
            {
                Assert.True(clips[v].IsPcm16, $"{clips[v].Name} is held as floats");
                var stored = clips[v].ToArray();
                Assert.Equal(exact[v].SampleCount, stored.Length);
                var worst = 0f;
                for (var i = 0; i < stored.Length; i++)
                {
                    // Rounding a value that already lies on the grid leaves it unchanged, which
                    // proves that the stored sample is on it.
                    Assert.Equal(stored[i], Pcm16.Round(stored[i]));
                    worst = MathF.Max(worst, MathF.Abs(stored[i] - exact[v].Sample(i)));
                }
                // Half a grid step is the most that rounding to nearest can move a sample; 1e-7
                // allows for float error.
                Assert.True(worst <= 0.5f / Pcm16.Scale + 1e-7f, $"{clips[v].Name}: {worst}");
            }
        }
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
                Assert.True(clips[v].ToArray().AsSpan().SequenceEqual(other[v].ToArray()), clips[v].Name);
        }
        // One job is enough to show that the seed reaches the samples, and it avoids generating
        // the library twice more.
        var reseeded = GameAudioLibrary.Jobs().First(j => j.Identifier == "TovikBeatNormal");
        Assert.False(reseeded.Render(reseeded.SeedFrom(1)).Samples.AsSpan().SequenceEqual(reseeded.Render(reseeded.SeedFrom(2)).Samples));
    }

    /// <summary>
    /// Samples are interleaved by frame. Frame 10, channel 1 is sample 21 in a stereo clip; in a
    /// mono clip the channel is clamped to 0, giving sample 10.
    /// </summary>
    private static float Sample(AudioClip clip, int frame, int channel) => clip.Sample(frame * clip.Channels + Math.Min(channel, clip.Channels - 1));

    private static float Peak(AudioClip clip) => clip.ToArray().Max(s => Math.Abs(s));

    /// <summary>Loops summed as the mixer plays them at full volume, a mono loop on both channels.</summary>
    private static float[] Mix(IEnumerable<AudioClip> clips)
    {
        var list = clips.ToArray();
        // The mix is stereo and as long as the longest clip; a shorter clip adds nothing after its
        // end and is not repeated.
        var mix = new float[list.Max(c => c.FrameCount) * 2];
        foreach (var clip in list)
        {
            for (var f = 0; f < clip.FrameCount; f++)
            {
                mix[f * 2] += Sample(clip, f, 0);
                mix[f * 2 + 1] += Sample(clip, f, 1);
            }
        }
        return mix;
    }
}
