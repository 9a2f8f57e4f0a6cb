using Engine.Audio;

namespace Quorel.Audio;

/// <summary>
/// The clips the program made, by resource path ("Audio/TovikBeatNormal_0"); the paths of <see cref="AudioTable"/>
/// are looked up here.
/// </summary>
public static class AudioClipResources
{
    private static readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public static void Register(string path, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(clip);
        clips[path] = clip;
    }

    /// <summary>Forgets the clip at the path, so the resources no longer keep it alive.</summary>
    public static void Unregister(string path) => clips.Remove(path);

    /// <summary>The clip at the path, or null when none was registered there.</summary>
    public static AudioClip? Load(string path) => clips.GetValueOrDefault(path);

    public static void Clear() => clips.Clear();
}
