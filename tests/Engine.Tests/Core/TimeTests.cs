/*
 * Checks the clock by stepping the host at 60 frames a second and comparing scaled with unscaled
 * time.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class TimeTests : EngineTestBase
{
    [Fact]
    public void Scaled_time_is_unscaled_time_times_the_scale()
    {
        Host.Step(60);
        Time.TimeScale = 0.5f;
        Host.Step(60);

        Assert.Equal(2f, Time.UnscaledTime, 3);
        // The first 60 frames add 1 s at full scale and the next 60 add 0.5 s at half scale.
        Assert.Equal(1.5f, Time.ScaledTime, 3);
        Assert.Equal(Time.UnscaledDeltaTime * 0.5f, Time.DeltaTime, 6);
        Assert.Equal(120, Time.FrameCount);
        Assert.Equal(2f, Time.RealtimeSinceStartup, 3);
    }

    [Fact]
    public void Time_scale_cannot_go_below_zero()
    {
        Time.TimeScale = -3f;
        Assert.Equal(0f, Time.TimeScale);
    }
}
