namespace Quorel.Audio;

/// <summary>Where the clips of one identifier are found among the clip resources, in variant order.</summary>
public sealed class TrackAudio
{
    public List<string> resourcePaths = [];
}
