/*
 * Drives a TimeManager through bus events and checks the engine's global time scale and fixed
 * step. Events change the state at once, while the return from slow motion needs frames, which the
 * tests supply with Host.Step.
 */
using Engine.Core;
using Quorel;
using Bus = Quorel.EventDispatcher;

namespace Game.Tests.core.EventDispatcher;

public sealed class TimeManagerTests : EngineTestBase
{
    private readonly TimeManager manager;

    public TimeManagerTests()
    {
        TimeManager.isPause = false;
        Time.FixedDeltaTime = 0.01f;
        var go = new GameObject("time");
        // Kept inactive until the slowdown fields are set, so the manager first wakes with these
        // values.
        go.SetActive(false);
        manager = go.AddComponent<TimeManager>();
        manager.slowdownFactor = 0.25f;
        manager.slowdownLength = 1f;
        go.SetActive(true);
        Host.Step();
    }

    public override void Dispose()
    {
        TimeManager.isPause = false;
        base.Dispose();
    }

    [Fact]
    public void PauseAndContinueSetTheTimeScaleAndLogIt()
    {
        using var log = new LogCapture();
        Bus.PostEvent(EventID.PauseGame, null);
        Assert.True(TimeManager.isPause);
        Assert.Equal(0f, Time.TimeScale);

        Bus.PostEvent(EventID.ContinueGame, null);
        Assert.False(TimeManager.isPause);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["Timescale : 0", "Timescale : 1"], log.Texts);
    }

    [Fact]
    public void SlowMotionEasesBackOverItsLengthOfRealTimeAndRestoresTheFixedStep()
    {
        Bus.PostEvent(EventID.Slomotion, null);
        Assert.True(manager.isSlomotion);
        Assert.Equal(0.25f, Time.TimeScale);
        // The slowed step equals 0.25 × 0.02, not a share of the 0.01 set up above; that 0.01 is
        // what recovery puts back.
        Assert.Equal(0.005f, Time.FixedDeltaTime, 6);

        // From 0.25 at 1/slowdownLength per real second: three quarters of a second, 45 frames.
        Host.Step(15);
        // 15 frames are a quarter of a second, so 0.25 + 0.25 = 0.5.
        Assert.Equal(0.5f, Time.TimeScale, 3);
        Assert.True(manager.isSlomotion);

        // 30 frames remain; one more allows for rounding.
        Assert.True(Host.StepUntil(() => !manager.isSlomotion, 31));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, manager.currentTimeScale);
        Assert.Equal(0.01f, Time.FixedDeltaTime);
    }

    [Fact]
    public void IntegerPayloadSetsTheScaleAndPauseHoldsTheRecovery()
    {
        // The payload's 0 takes the place of slowdownFactor.
        Bus.PostEvent(EventID.Slomotion, null, [0]);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, Time.FixedDeltaTime);

        Bus.PostEvent(EventID.PauseGame, null);
        // 120 frames are two seconds, twice slowdownLength, so without the pause recovery would
        // have ended.
        Host.Step(120);
        Assert.True(manager.isSlomotion);
        Assert.Equal(0f, manager.currentTimeScale);

        Bus.PostEvent(EventID.ResetTime, null);
        Assert.False(manager.isSlomotion);
        Assert.False(TimeManager.isPause);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.01f, Time.FixedDeltaTime);
    }

    [Fact]
    public void DestroyedManagerNoLongerListens()
    {
        EngineObject.Destroy(manager.GameObject);
        // Destroy is deferred, so a frame passes before the post.
        Host.Step();

        using var log = new LogCapture();
        Bus.PostEvent(EventID.PauseGame, null);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(log.Lines);
    }
}
