using Assets.Audio;
using Engine.Audio;
using Engine.Json;
using Engine.Storage;
using Quorel.Audio;

namespace Scenes.Content;

/// <summary>
/// The audio manager's two catalogues, made from the generated library: the asset loaded with the manager, holding
/// every identifier's clips, and the on-demand table, whose paths name the same clips among the clip resources.
/// </summary>
public static class AudioCatalogue
{
    public const string ResourceFolder = "Audio";

    public static AudioAsset Build(GameAudioLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        return new AudioAsset
        {
            musicAsset = library.MusicTracks
                .Select(pair => new MusicAssetItem { key = Enum.Parse<eMusicName>(pair.Key), listAudio = [.. pair.Value], _key = pair.Key })
                .ToList(),
            soundAsset = library.Sounds
                .Select(pair => new SoundAssetItem { key = Enum.Parse<eSoundName>(pair.Key), listAudio = [.. pair.Value], _key = pair.Key })
                .ToList(),
        };
    }

    public static AudioTable Table(GameAudioLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var cues = AudioNames.Cues.ToHashSet();
        return new AudioTable
        {
            musicTracksSerializers = library.MusicTracks
                .Select(pair => new SerializerMusic { key = pair.Key, track = Track(pair.Value) })
                .ToList(),
            soundTracksSerializers = library.Sounds
                .Select(pair => new SerializerSound { key = pair.Key, track = Track(pair.Value), isFrequently = cues.Contains(pair.Key) })
                .ToList(),
        };
    }

    /// <summary>Makes every clip a clip resource and the table the "AudioTable" resource; returns the asset to load with the manager.</summary>
    public static AudioAsset Install(GameAudioLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var clip in library.Sounds.Concat(library.MusicTracks).SelectMany(pair => pair.Value))
            AudioClipResources.Register(PathOf(clip), clip);
        Resources.Register(AudioTable.ResourcePath, JsonUtility.ToJson(Table(library)));
        return Build(library);
    }

    /// <summary>"Audio/TovikBeatNormal_0".</summary>
    public static string PathOf(AudioClip clip) => $"{ResourceFolder}/{clip.Name}";

    private static TrackAudio Track(IEnumerable<AudioClip> clips) => new() { resourcePaths = clips.Select(PathOf).ToList() };
}
