namespace JinglooBeat;

/// <summary>A finished recording: the stream from its first boundary to its last, and where it starts in the output.</summary>
public sealed record SongTake(float[] Samples, long StartFrame, string Theme, DateTime Date)
{
    public long FrameCount => Samples.Length / Engine.Audio.AudioSettings.OutputChannels;
}
