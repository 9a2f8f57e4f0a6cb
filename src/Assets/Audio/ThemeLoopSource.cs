using Assets.Audio.Music;
using Engine.Audio;

namespace Assets.Audio;

/// <summary>
/// Where a theme's loop sets come from when a mode needs them: the clip cache when the game has one, else the
/// synthesiser, either given the stage gain of the library they belong to so they are the same to the sample.
/// </summary>
public sealed class ThemeLoopSource(float stageGain, string? cacheRoot, int seed = GameAudioLibrary.DefaultSeed)
{
    public float StageGain { get; } = stageGain;

    /// <summary>The theme's loop sets, identifier to variants; safe to call from a worker thread.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<AudioClip>> Load(StageTheme theme) =>
        cacheRoot is null ? GameAudioLibrary.RenderTheme(theme, StageGain, seed) : ClipCache.LoadTheme(cacheRoot, theme, StageGain, seed);
}
