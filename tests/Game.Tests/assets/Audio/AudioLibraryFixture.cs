using Assets.Audio;

namespace Game.Tests.Assets.Audio;

/// <summary>The library is generated once for all audio tests: it is deterministic and takes a few seconds.</summary>
public sealed class AudioLibraryFixture
{
    private readonly Lazy<GameAudioLibrary> home = new(() => HomeAudioSynthesis.Generate());

    public GameAudioLibrary Library { get; } = GameAudioLibrary.Generate();

    /// <summary>What a cold start synthesises for the home menu, made the first time a test asks for it.</summary>
    public GameAudioLibrary Home => home.Value;
}
