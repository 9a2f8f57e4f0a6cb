namespace Quorel.Audio;

/// <summary>A background track of the on-demand table, keyed by its identifier's name ("BGM").</summary>
public sealed class SerializerMusic
{
    public string key = string.Empty;

    public TrackAudio track = new();
}
