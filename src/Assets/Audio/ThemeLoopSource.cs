using Assets.Audio.Music;
using Engine.Audio;

namespace Assets.Audio;

/// <summary>
/// Where a character's loop set comes from when a mode needs it: the clip cache when the game has one, else the
/// synthesiser, either given the stage gain of the library it belongs to so it is the same to the sample.
/// </summary>
public sealed class ThemeLoopSource(float stageGain, string? cacheRoot, int seed = GameAudioLibrary.DefaultSeed)
{
    public float StageGain { get; } = stageGain;

    /// <summary>
    /// The variants of one loop set of the theme ("TovikBeatNormal"), or only <paramref name="variant"/> of it when
    /// given; safe to call from a worker thread.
    /// </summary>
    public IReadOnlyList<AudioClip> Load(StageTheme theme, string identifier, int? variant = null) =>
        cacheRoot is null
            ? GameAudioLibrary.RenderTheme(theme, StageGain, seed, [identifier], variant).GetValueOrDefault(identifier) ?? []
            : ClipCache.LoadSet(cacheRoot, theme, identifier, StageGain, seed, variant);
}
