using Engine.Audio;

namespace Assets.Audio.Music;

/// <summary>
/// The grid of one loop: its exact length in frames, split into bars of sixteen steps. The step length is derived from
/// the frame count, so the last step ends on the loop's last sample whatever rounding the period needed.
/// <see cref="Swing"/> delays every second sixteenth by that share of a step.
/// </summary>
public sealed record LoopTiming(int Frames, int Bars, double Swing)
{
    public const int StepsPerBar = 16;

    public static LoopTiming OfPeriod(double seconds, int bars, double swing) =>
        new((int)Math.Round(seconds * AudioSettings.SampleRate), bars, swing);

    public int Steps => Bars * StepsPerBar;

    public double StepFrames => (double)Frames / Steps;

    public double StepSeconds => StepFrames / AudioSettings.SampleRate;

    public double FrameOf(int step) => step * StepFrames + (step % 2 == 1 ? Swing * StepFrames : 0);
}
