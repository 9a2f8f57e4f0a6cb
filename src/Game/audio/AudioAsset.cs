namespace Quorel.Audio;

/// <summary>The clip catalogue that is loaded with the audio manager.</summary>
public sealed class AudioAsset
{
    public List<MusicAssetItem> musicAsset = [];

    public List<SoundAssetItem> soundAsset = [];
}
