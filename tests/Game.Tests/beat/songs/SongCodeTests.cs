/*
 * Checks the two text forms of a song: the short code made by Encode and read by Decode, and the
 * JSON of a song file. A few example songs, from an empty stage to one with every slot filled,
 * feed the round trips and the damage tests. Both readers return a song and a problem, and the
 * tests expect refusals as a problem text, not as an exception.
 */
using JinglooBeat;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat.Songs;

/// <summary>Song codes and song files: round trips, the limits of the text, and damaged input of every kind.</summary>
public sealed class SongCodeTests
{
    /// <summary>
    /// The largest song a code must hold: every slot taken, characters counting down from 255, odd
    /// slots muted, slot 6 soloed and loop variant 255. The length, overflow and checksum tests all
    /// start from it.
    /// </summary>
    private static readonly SavedSong FullStage = new(0, "full", GameModeName.beat_horror, 255,
        [.. Enumerable.Range(0, SongStore.SlotCount).Select(i => new SongSlot(i, 255 - i, i % 2 == 1, i == 6))], default);

    private static readonly SavedSong[] Examples =
    [
        new SavedSong(0, "one", GameModeName.beat_normal, 0, [new SongSlot(3, 0, false, false)], default),
        new SavedSong(0, "trio", GameModeName.beat_normal, 2, [new SongSlot(0, 2, false, false), new SongSlot(1, 0, true, false), new SongSlot(6, 17, false, false)], default),
        new SavedSong(0, "solo", GameModeName.beat_horror, 0, [new SongSlot(2, 5, false, true), new SongSlot(4, 1, false, false)], default),
        new SavedSong(0, "empty", GameModeName.beat_normal, 1, [], default),
        FullStage,
    ];

    public static TheoryData<SavedSong> Songs => new(Examples);

    [Theory]
    [MemberData(nameof(Songs))]
    public void A_code_reads_back_as_the_song_it_was_made_from(SavedSong song)
    {
        var code = SongCode.Encode(song)!;
        Assert.StartsWith("JB1-", code, StringComparison.Ordinal);
        Assert.True(code.Length < 60, code);
        var (back, problem) = SongCode.Decode(code);
        Assert.Null(problem);
        // The name is not part of the code, so whatever the song was called, it comes back as
        // PastedName.
        Assert.Equal((song.Theme, song.LoopVariant, SongCode.PastedName), (back!.Theme, back.LoopVariant, back.Name));
        Assert.Equal(song.Slots, back.Slots);
        // As a friend might type it: lower case, spaced, with O for 0 and I or L for 1.
        var body = code[4..].ToLowerInvariant().Replace('0', 'o').Replace('1', 'l');
        var typed = " jb1-" + string.Join(' ', body.Chunk(4).Select(c => new string(c))) + "\n";
        Assert.Equal(song.Slots, SongCode.Decode(typed).Song!.Slots);
    }

    [Fact]
    public void A_code_written_by_this_version_keeps_reading_the_same()
    {
        var song = new SavedSong(0, "Trio", GameModeName.beat_normal, 0, [new SongSlot(0, 2, false, false), new SongSlot(1, 0, true, false)], default);
        // The literal pins the format. A change to the encoder that still round-trips would pass
        // the test above but fail here, because codes already shared could no longer be read.
        Assert.Equal("JB1-000000G6026PJ", SongCode.Encode(song));
        Assert.Equal(song.Slots, SongCode.Decode("JB1-000000G6026PJ").Song!.Slots);
    }

    [Fact]
    public void A_full_stage_fits_in_the_longest_code()
    {
        Assert.Equal(SongCode.MaxLength, SongCode.Encode(FullStage)!.Length);
        Assert.True(SongCode.MaxLength < 60);
    }

    [Fact]
    public void A_song_whose_values_do_not_fit_has_no_code()
    {
        // 256 is one past the largest value a code takes, for the loop variant here and for a
        // character below. Encode answers null instead of cutting the value down.
        Assert.Null(SongCode.Encode(FullStage with { LoopVariant = 256 }));
        Assert.Null(SongCode.Encode(FullStage with { Slots = [new SongSlot(0, 256, false, false)] }));
    }

    /// <summary>
    /// Only a version above 1 gets the "newer" message; version 0, a missing version, a digit
    /// outside the alphabet and a body that is too short all count as no code.
    /// </summary>
    [Theory]
    [InlineData(null, SongCode.NotACodeMessage)]
    [InlineData("", SongCode.NotACodeMessage)]
    [InlineData("hello there", SongCode.NotACodeMessage)]
    [InlineData("JB-ABCD", SongCode.NotACodeMessage)]
    [InlineData("JB1-U000", SongCode.NotACodeMessage)]
    [InlineData("JB1-00", SongCode.NotACodeMessage)]
    [InlineData("JB2-0000000", SongCode.NewerMessage)]
    [InlineData("JB0-0000000", SongCode.NotACodeMessage)]
    public void Text_that_is_no_code_is_refused_with_the_reason(string? text, string problem) =>
        Assert.Equal((null, problem), SongCode.Decode(text));

    [Fact]
    public void A_changed_digit_is_caught_by_the_checksum()
    {
        var code = SongCode.Encode(FullStage)!;
        // The last digit also holds the padding bits, which must be zero: a change there need not reach the checksum.
        for (var i = 4; i < code.Length - 1; i++)
        {
            // Z is swapped for Y so that the digit really changes; any other digit becomes Z.
            var digit = code[i] == 'Z' ? 'Y' : 'Z';
            var changed = code[..i] + digit + code[(i + 1)..];
            Assert.Equal(SongCode.DamagedMessage, SongCode.Decode(changed).Problem);
        }
        // For the last digit only refusal is checked, not which message is given. The same goes
        // for a code one digit short or one digit long.
        Assert.Null(SongCode.Decode(code[..^1] + "Z").Song);
        Assert.NotNull(SongCode.Decode(code[..^1]).Problem);
        Assert.NotNull(SongCode.Decode(code + "0").Problem);
    }

    [Fact]
    public void Random_text_and_random_damage_never_throw_and_never_yield_an_impossible_song()
    {
        // The fixed seed makes a failure repeatable, and the failing text is passed as the assert
        // message.
        var random = new Random(30);
        const string alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZabcilo -JB\u00e9\u0000";
        var codes = Examples.Select(s => SongCode.Encode(s)!).ToArray();
        for (var round = 0; round < 20000; round++)
        {
            string text;
            // Even rounds try a valid prefix with up to 39 random characters; odd rounds overwrite
            // one to three places of a real code, leaving the prefix whole so that the body gets
            // parsed.
            if (round % 2 == 0)
                text = "JB1-" + new string([.. Enumerable.Range(0, random.Next(0, 40)).Select(_ => alphabet[random.Next(alphabet.Length)])]);
            else
            {
                var chars = codes[random.Next(codes.Length)].ToCharArray();
                for (var n = random.Next(1, 4); n > 0; n--)
                    chars[random.Next(4, chars.Length)] = alphabet[random.Next(alphabet.Length)];
                text = new string(chars);
            }
            var (song, problem) = SongCode.Decode(text);
            // Exactly one of the two is null. A song can still come back here, since a replacement
            // may equal the old character or be its lower case.
            Assert.True(song is null != (problem is null), text);
            if (song is null)
                continue;
            Assert.True(SongStore.ValidSlots(song.Slots), text);
            // Whatever is accepted is a code the game itself would write.
            Assert.Equal(SongCode.Decode(SongCode.Encode(song)!).Song!.Slots, song.Slots);
        }
    }

    [Fact]
    public void A_song_file_reads_as_its_json_says_and_a_damaged_one_is_refused()
    {
        const string json = """
            {"version":1,"name":"Trio","theme":"beat_normal","loopVariant":2,
             "slots":[{"slot":0,"character":2,"muted":false,"soloed":false},{"slot":1,"character":0,"muted":true,"soloed":false}]}
            """;
        var (song, problem) = SongFile.FromJson(json, "file");
        Assert.Null(problem);
        Assert.Equal(("Trio", GameModeName.beat_normal, 2), (song!.Name, song.Theme, song.LoopVariant));
        Assert.Equal([new SongSlot(0, 2, false, false), new SongSlot(1, 0, true, false)], song.Slots);
        // A blank name falls back to the second argument, the name the caller supplies.
        Assert.Equal("file", SongFile.FromJson(json.Replace("\"Trio\"", "\"  \"", StringComparison.Ordinal), "file").Song!.Name);

        // Each entry breaks one thing: no object, missing fields, an unknown theme, slot 0 used
        // twice, slot 7 out of range, a negative loop variant, and text cut before its closing
        // brackets.
        foreach (var damaged in new[]
        {
            "", "[]", "null", "{\"version\":1}", json.Replace("beat_normal", "quiz", StringComparison.Ordinal),
            json.Replace("\"slot\":1", "\"slot\":0", StringComparison.Ordinal), json.Replace("\"slot\":1", "\"slot\":7", StringComparison.Ordinal),
            json.Replace("\"loopVariant\":2", "\"loopVariant\":-1", StringComparison.Ordinal), json[..^3],
        })
            Assert.Equal(SongFile.NotASongMessage, SongFile.FromJson(damaged, "file").Problem);
        // A file of a later version is whole but unreadable here, so its message differs from the
        // one for damage.
        Assert.Contains("newer", SongFile.FromJson(json.Replace("\"version\":1", "\"version\":2", StringComparison.Ordinal), "file").Problem,
            StringComparison.Ordinal);
    }
}
