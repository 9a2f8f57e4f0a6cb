using Engine.Audio;

namespace Quorel.Audio;

/// <summary>The clips of one background track; more than one clip means variants to pick from.</summary>
public sealed class MusicAssetItem
{
    public eMusicName key;

    public List<AudioClip> listAudio = [];

    /// <summary>A label for people editing the asset; the manager does not read it.</summary>
    public string _key = "None";
}
