namespace Assets.Audio.Synth;

/// <summary>
/// Short fades at a clip's edges. Loops of one set follow each other in any order, so the sample before a start is
/// not always this loop's own end: fading both edges makes every such join meet at zero. A one-shot keeps its attack
/// and only has its end faded, in case its last sound is still ringing when the clip stops.
/// </summary>
public static class LoopEdges
{
    public const int FadeFrames = 96;

    public static void FadeOut(SignalBuffer buffer)
    {
        var frames = Math.Min(FadeFrames, buffer.Frames);
        for (var i = 0; i < frames; i++)
        {
            var gain = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / frames));
            for (var c = 0; c < buffer.Channels; c++)
                buffer.Samples[(buffer.Frames - 1 - i) * buffer.Channels + c] *= gain;
        }
    }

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
