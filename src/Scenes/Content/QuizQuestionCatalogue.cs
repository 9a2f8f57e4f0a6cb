using Assets.Audio.Music;
using Assets.Quiz;
using Quorel;

namespace Scenes.Content;

/// <summary>
/// The two quizzes' question tables, keyed like the roster. A voice question plays the opening bars of the character's
/// own loop in the normal theme; an emoji question shows its two emoji. Both answer with the character's palette portrait.
/// </summary>
public static class QuizQuestionCatalogue
{
    /// <summary>Bars of every normal loop: its variants differ in tempo, not in length.</summary>
    private static int LoopBars => StageTheme.Normal.Variants.Select(timing => timing.Bars).Distinct().Single();

    public static GuessVoiceQuestionData BuildVoice(CharacterResourceData roster)
    {
        var data = new GuessVoiceQuestionData();
        foreach (var (key, info) in roster.ListCharacterResourceInfo.OrderBy(p => p.Key))
            data.ListGuessVoiceQuestionInfo[key] = new GuessVoiceQuestionInfo { SoundName = info.audioBeatName, LoopBars = LoopBars, AnswerSprite = info.IconSelectBeat };
        return data;
    }

    /// <summary>The emoji table for every roster character that has a pair; each picture is painted when first drawn.</summary>
    public static GuessEmojiQuestionData BuildEmoji(CharacterResourceData roster)
    {
        var data = new GuessEmojiQuestionData();
        foreach (var (key, info) in roster.ListCharacterResourceInfo.OrderBy(p => p.Key))
        {
            if (key < 0 || key >= EmojiPictures.CharacterCount)
                continue;
            data.ListGuessEmojiQuestionInfo[key] = new GuessEmojiQuestionInfo
            {
                QuestionPart1Sprite = EmojiPictures.Get(key, 0),
                QuestionPart2Sprite = EmojiPictures.Get(key, 1),
                AnswerSprite = info.IconSelectBeat,
            };
        }
        return data;
    }
}
