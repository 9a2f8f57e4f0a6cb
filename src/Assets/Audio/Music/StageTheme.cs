namespace Assets.Audio.Music;

/// <summary>
/// A theme's shared frame: its harmony and the grid of every loop variant. Variant i of every character uses
/// <see cref="Variants"/>[i], so the loops a stage plays together always have the same length and tempo.
/// </summary>
public sealed record StageTheme(string Suffix, Harmony Harmony, IReadOnlyList<LoopTiming> Variants)
{
    /// <summary>Beat periods 9.6, 8.0 and 12.0 seconds: four bars at 100, 120 and 80 beats a minute, each with its own swing.</summary>
    public static StageTheme Normal { get; } = new(AudioNames.NormalSuffix, Harmony.Normal,
        [LoopTiming.OfPeriod(9.6, 4, 0.12), LoopTiming.OfPeriod(8.0, 4, 0.0), LoopTiming.OfPeriod(12.0, 4, 0.2)]);

    /// <summary>The horror period of 6.857 seconds (four bars at 140 beats a minute), played straight, in three variants.</summary>
    public static StageTheme Horror { get; } = new(AudioNames.HorrorSuffix, Harmony.Horror,
        [LoopTiming.OfPeriod(6.857, 4, 0.0), LoopTiming.OfPeriod(6.857, 4, 0.0), LoopTiming.OfPeriod(6.857, 4, 0.0)]);

    public Arrangement ArrangementOf(CharacterMusic character) => ReferenceEquals(this, Horror) ? character.Horror : character.Normal;
}
