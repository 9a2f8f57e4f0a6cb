using Engine.Audio;

namespace Quorel.Audio;

/// <summary>The clips of one sound identifier; more than one clip means variants to pick from.</summary>
public sealed class SoundAssetItem
{
    public eSoundName key;

    public List<AudioClip> listAudio = [];

    /// <summary>A label for people editing the asset; the manager does not read it.</summary>
    public string _key = "None";
}
