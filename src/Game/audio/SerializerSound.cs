namespace Quorel.Audio;

/// <summary>A sound of the on-demand table, keyed by its identifier's name ("ButtonClick", "TovikBeatNormal").</summary>
public sealed class SerializerSound
{
    public string key = string.Empty;

    public TrackAudio track = new();

    /// <summary>Marks sounds played often; kept with the data, not read by the manager.</summary>
    public bool isFrequently;
}
