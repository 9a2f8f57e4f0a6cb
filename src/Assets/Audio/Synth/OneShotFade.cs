namespace Assets.Audio.Synth;

/// <summary>
/// The end of a one-shot, faded in case its last sound is still ringing when the clip stops. A one-shot keeps its
/// attack; loops need no fades, since their tails are rendered wrapped into their starts.
/// </summary>
public static class OneShotFade
{
    public const int FadeFrames = 96;

    public static void Apply(SignalBuffer buffer)
    {
        var frames = Math.Min(FadeFrames, buffer.Frames);
        for (var i = 0; i < frames; i++)
        {
            var gain = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / frames));
            for (var c = 0; c < buffer.Channels; c++)
                buffer.Samples[(buffer.Frames - 1 - i) * buffer.Channels + c] *= gain;
        }
    }
}
