/*
 * Checks that DesktopBackendReadiness answers with the status set in BackendSettings, and only
 * after the delay set there.
 */
using Platform.Backend;

namespace Game.Tests.platform;

public sealed class ReadinessTests : EngineTestBase
{
    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableDisabled)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public async Task Check_AnswersTheConfiguredStatus(DependencyStatus status)
    {
        var readiness = new DesktopBackendReadiness(new BackendSettings { ReadinessStatus = status });

        Assert.Equal(status, await readiness.CheckAndFixDependenciesAsync());
    }

    [Fact]
    public async Task Check_IsAvailableAtOnceByDefault()
    {
        var check = new DesktopBackendReadiness(new BackendSettings()).CheckAndFixDependenciesAsync();

        // With default settings the task is already complete when the call returns, so awaiting it
        // does not yield.
        Assert.True(check.IsCompletedSuccessfully);
        Assert.Equal(DependencyStatus.Available, await check);
    }

    [Fact]
    public async Task Delay_HoldsTheAnswerBack()
    {
        var slow = new DesktopBackendReadiness(new BackendSettings { ReadinessDelay = TimeSpan.FromMilliseconds(100) })
            .CheckAndFixDependenciesAsync();
        // An infinite delay never completes, so this task is only inspected; awaiting it would
        // hang the test.
        var silent = new DesktopBackendReadiness(new BackendSettings { ReadinessDelay = Timeout.InfiniteTimeSpan })
            .CheckAndFixDependenciesAsync();

        Assert.False(slow.IsCompleted);
        Assert.Equal(DependencyStatus.Available, await slow);
        // Checked after the slow answer has arrived, so the silent check has had about 100 ms in
        // which to complete wrongly.
        Assert.False(silent.IsCompleted);
    }
}
