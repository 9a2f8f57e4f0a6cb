/*
 * Maps each cue name to the method that renders it from a seed; GameAudioLibrary.Jobs turns every
 * entry into one clip job with variant 0.
 */
using Assets.Audio.Synth;

namespace Assets.Audio.Cues;

/// <summary>The recipe of every fixed cue by its identifier name.</summary>
public static class CueCatalogue
{
    /// <summary>
    /// Keys must match AudioNames.Cues: GetCue accepts a name from that list and then looks up its
    /// clip, so a name without a recipe throws. The key also feeds the clip's seed.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<int, SignalBuffer>> Recipes { get; } = new Dictionary<string, Func<int, SignalBuffer>>
    {
        ["ButtonClick"] = InterfaceCues.ButtonClick,
        ["CollectCoin"] = CoinCues.CollectCoin,
        ["CollectDiamond"] = CoinCues.CollectDiamond,
        ["Tick"] = InterfaceCues.Tick,
        ["Lose"] = ResultCues.Lose,
        ["Victory"] = ResultCues.Victory,
        ["SuccessReward"] = CoinCues.SuccessReward,
        ["SpendCoin"] = CoinCues.SpendCoin,
        ["CoinMove"] = CoinCues.CoinMove,
        ["EarnCoin"] = CoinCues.EarnCoin,
        ["ThreeTwoOneGo"] = QuizCues.ThreeTwoOneGo,
        ["ClockCountdown"] = QuizCues.ClockCountdown,
        ["CorrectAnswer"] = QuizCues.CorrectAnswer,
        ["WrongAnswer"] = QuizCues.WrongAnswer,
        ["CardShuffle"] = InterfaceCues.CardShuffle,
    };
}
