/*
 * Checks the voice and emoji questions built from the character roster, and that the pictures they
 * use are really painted. Questions share their key with the character they ask about, so each
 * test walks the roster and looks the question up by the same key. Coverage and Hash judge a
 * picture by its pixels alone: how much of it shows, and whether two are identical.
 */
using Assets.Quiz;
using Engine.Graphics;
using Game.Tests.Assets.Characters;
using Quorel;
using Scenes.Content;

namespace Game.Tests.Assets.Quiz;

public sealed class QuizContentTests(RosterFixture fixture) : IClassFixture<RosterFixture>
{
    private CharacterResourceData Roster => fixture.Roster;

    [Fact]
    public void Voice_questions_play_each_characters_normal_loop_and_answer_with_its_portrait()
    {
        var voice = QuizQuestionCatalogue.BuildVoice(Roster);
        Assert.Equal(Roster.ListCharacterResourceInfo.Keys.Order(), voice.ListGuessVoiceQuestionInfo.Keys.Order());
        foreach (var (key, character) in Roster.ListCharacterResourceInfo)
        {
            var question = voice.GetQuestionInfo(key)!;
            Assert.Equal(character.audioBeatName, question.SoundName);
            // The answer must be the very sprite object of the roster, not an equal picture
            // painted a second time.
            Assert.Same(character.IconSelectBeat, question.AnswerSprite);
        }
    }

    [Fact]
    public void Emoji_questions_show_the_characters_own_pair_and_answer_with_its_portrait()
    {
        var emoji = QuizQuestionCatalogue.BuildEmoji(Roster);
        Assert.Equal(Enumerable.Range(0, 20), emoji.ListGuessEmojiQuestionInfo.Keys.Order());
        Assert.Equal(Roster.ListCharacterResourceInfo.Keys.Order(), emoji.ListGuessEmojiQuestionInfo.Keys.Order());
        foreach (var (key, character) in Roster.ListCharacterResourceInfo)
        {
            var question = emoji.GetQuestionInfo(key)!;
            // Each character owns two pictures, index 0 for the first part of the question and 1
            // for the second.
            Assert.Same(EmojiPictures.Get(key, 0), question.QuestionPart1Sprite);
            Assert.Same(EmojiPictures.Get(key, 1), question.QuestionPart2Sprite);
            Assert.Same(character.IconSelectBeat, question.AnswerSprite);
        }
    }

    [Fact]
    public void The_forty_emoji_are_painted_distinct_and_no_two_characters_share_a_pair()
    {
        var pictures = Enumerable.Range(0, 20).SelectMany(key => new[] { EmojiPictures.Get(key, 0), EmojiPictures.Get(key, 1) }).ToList();
        // Reads the pixels of all forty on several cores first, so any painting done on first
        // access is not left to the sequential checks below.
        Parallel.ForEach(pictures, picture => _ = picture.Texture.Pixels);
        Assert.All(pictures, picture =>
        {
            Assert.Equal((256, 256), (picture.Texture.Width, picture.Texture.Height));
            Assert.InRange(Coverage(picture), 0.15, 0.9);
        });
        Assert.Equal(40, pictures.Select(Hash).Distinct().Count());
        // The two hashes are sorted before joining, so a pair in swapped order counts as the same
        // pair.
        var pairs = Enumerable.Range(0, 20).Select(key => string.Join("+", new[] { Hash(EmojiPictures.Get(key, 0)), Hash(EmojiPictures.Get(key, 1)) }.Order()));
        Assert.Equal(20, pairs.Distinct().Count());
    }

    [Fact]
    public void Every_quiz_picture_is_painted_and_not_blank()
    {
        // Reflection picks up a newly added public property without a change here. Each one has to
        // be static and hold a Sprite, or reading it with no instance or the cast would throw.
        foreach (var property in typeof(QuizSprites).GetProperties())
        {
            var sprite = (Sprite)property.GetValue(null)!;
            Assert.True(Coverage(sprite) > 0.02, $"{property.Name} is blank");
        }
    }

    /// <summary>Share of the picture's pixels that are not clear.</summary>
    private static double Coverage(Sprite sprite)
    {
        var pixels = sprite.Texture.Pixels;
        var shown = 0;
        // Starts at the alpha byte and steps a whole pixel. Alpha of 32 or less counts as clear,
        // so faint edges add nothing; a 256 by 256 picture needs 9,831 pixels above that to reach
        // 0.15.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 32)
                shown++;
        }
        return shown / (pixels.Length / 4.0);
    }

    private static string Hash(Sprite sprite) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(sprite.Texture.Pixels));
}
