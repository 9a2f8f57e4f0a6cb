namespace Assets.Audio.Synth;

/// <summary>
/// Fades the first and last few samples of a clip. Loops of one set follow each other in any order, so the sample
/// before a start is not always this loop's own end: the short fades make every such join meet near zero.
/// </summary>
public static class LoopEdges
{
    public const int FadeFrames = 96;

    public static void Declick(SignalBuffer buffer)
    {
        var frames = Math.Min(FadeFrames, buffer.Frames / 2);
        for (var i = 0; i < frames; i++)
        {
            var gain = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / frames));
            for (var c = 0; c < buffer.Channels; c++)
            {
                buffer.Samples[i * buffer.Channels + c] *= gain;
                buffer.Samples[(buffer.Frames - 1 - i) * buffer.Channels + c] *= gain;
            }
        }
    }
}
