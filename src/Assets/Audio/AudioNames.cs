using Assets.Audio.Music;

namespace Assets.Audio;

/// <summary>
/// The identifiers clips are known by: the names of the game's sound and music identifiers, in their order
/// (the sound identifier of value v is <see cref="Sounds"/>[v - 1]).
/// </summary>
public static class AudioNames
{
    public const string NormalSuffix = "BeatNormal";
    public const string HorrorSuffix = "BeatHorror";
    public const string Bgm = "BGM";

    /// <summary>The fixed cues before the character loops (values 1 to 7).</summary>
    public static IReadOnlyList<string> LeadingCues { get; } =
        ["ButtonClick", "CollectCoin", "CollectDiamond", "Tick", "Lose", "Victory", "SuccessReward"];

    /// <summary>The fixed cues between the normal and the horror loops (values 28 to 35).</summary>
    public static IReadOnlyList<string> MiddleCues { get; } =
        ["SpendCoin", "CoinMove", "EarnCoin", "ThreeTwoOneGo", "ClockCountdown", "CorrectAnswer", "WrongAnswer", "CardShuffle"];

    public static IReadOnlyList<string> Cues { get; } = [.. LeadingCues, .. MiddleCues];

    public static IReadOnlyList<string> NormalLoops { get; } = CharacterRoster.All.Select(c => c.Name + NormalSuffix).ToArray();

    public static IReadOnlyList<string> HorrorLoops { get; } = CharacterRoster.All.Select(c => c.Name + HorrorSuffix).ToArray();

    /// <summary>Every sound identifier but "None", in the order of its value.</summary>
    public static IReadOnlyList<string> Sounds { get; } = [.. LeadingCues, .. NormalLoops, .. MiddleCues, .. HorrorLoops];

    public static IReadOnlyList<string> Music { get; } = [Bgm];

    /// <summary>File and clip name of one variant: "TovikBeatNormal_0".</summary>
    public static string VariantName(string identifier, int variant) => $"{identifier}_{variant}";
}
