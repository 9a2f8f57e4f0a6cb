using System.Text.Json;
using Engine.Core;
using Engine.Json;
using Engine.Storage;

namespace Quorel.Audio;

/// <summary>
/// The on-demand catalogue, the text resource "AudioTable": for each identifier name, the resource paths of its clips.
/// The manager reads it only for identifiers its loaded catalogue lacks.
/// </summary>
public sealed class AudioTable
{
    public const string ResourcePath = "AudioTable";

    public List<SerializerMusic> musicTracksSerializers = [];

    public List<SerializerSound> soundTracksSerializers = [];

    /// <summary>The shipped table; null (logged) when it is missing or unreadable.</summary>
    public static AudioTable? Load()
    {
        var text = Resources.LoadText(ResourcePath);
        if (text is null)
        {
            Log.Error($"Resource {ResourcePath} not found");
            return null;
        }
        try
        {
            return JsonUtility.FromJson<AudioTable>(text);
        }
        catch (JsonException e)
        {
            Log.Error($"Resource {ResourcePath} cannot be read: {e.Message}");
            return null;
        }
    }
}
