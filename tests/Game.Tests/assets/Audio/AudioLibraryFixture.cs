using Assets.Audio;

namespace Game.Tests.Assets.Audio;

/// <summary>The library is generated once for all audio tests: it is deterministic and takes a few seconds.</summary>
public sealed class AudioLibraryFixture
{
    public GameAudioLibrary Library { get; } = GameAudioLibrary.Generate();
}
