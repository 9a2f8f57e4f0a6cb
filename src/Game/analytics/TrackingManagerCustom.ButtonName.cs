/*
 * Names the buttons that screen and ad events can report. The member name itself is the value
 * sent, so renaming a member changes the reported data, while its number does not appear there.
 */
namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>Buttons reported by the screen and ad events. Sent as the value names.</summary>
    public enum ButtonName
    {
        /// <summary>
        /// Stands for no button: on enable, TrackingGameScreen takes it as a sign to report the
        /// screen opening instead of a button.
        /// </summary>
        None = 0,
        BtnUnlockBeatAdNormal = 1,
        BtnUnlockBeatAdHorror = 2,
        BtnSkipQuestionGuessEmoji = 3,
        BtnSkipQuestionGuessVoice = 4,
        BtnHintGuessEmoji = 5,
        BtnFiftyFiftyGuessEmoji = 6,
        BtnHintGuessVoice = 7,
        BtnFiftyFiftyGuessVoice = 8,
        BtnBeatNormalModeSelect = 9,
        BtnGuessVoiceModeSelect = 10,
        BtnGuessEmojiModeSelect = 11,
        BtnBeatHorrorModeSelect = 12,
        BtnSettingHome = 13,
        BtnClose = 14,
        BtnMusicSetting = 15,
        BtnSoundSetting = 16,
        BtnVibrationSetting = 17,
        BtnSelectBeatAd = 18,
        BtnReplayBeat = 19,
        BtnBackHome = 20,
        BtnSettingBeatNormal = 21,
        BtnSettingBeatHorror = 22,
        BtnSettingGuessEmoji = 23,
        BtnNextQuestionVictoryGuessEmoji = 24,
        BtnPlayAgainLoseGuessEmoji = 25,
        BtnSettingGuessVoice = 26,
        BtnNextQuestionVictoryGuessVoice = 27,
        BtnPlayAgainLoseGuessVoice = 28,
        BtnRetryNoInternet = 29,
        BtnOneToFourStar = 30,
        BtnFiveStar = 31,
        BtnHowToPlayBeatNormal = 32,
        BtnHowToPlayBeatHorror = 33,
        BtnCloseHowToPlayBeatNormal = 34,
        /// <summary>
        /// A new member needs a number of its own, since two members sharing one could not be told
        /// apart when turned into a name.
        /// </summary>
        BtnCloseHowToPlayBeatHorror = 35,
    }
}
