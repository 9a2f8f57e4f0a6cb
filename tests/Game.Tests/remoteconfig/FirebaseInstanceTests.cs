/*
 * Tests the gate that holds callbacks back until the backend's readiness check has answered. Each
 * test hands callbacks to the gate, answers or fails the check from another thread, and steps
 * frames until the callbacks have run. The callbacks write their name and thread to two lists,
 * which show the order and the place of their release.
 */
using Engine.Core;
using Platform.Backend;
using Quorel.Services;
using Gate = QuorelSDK.Runtime.Core.FirebaseInstance;

namespace Game.Tests.RemoteConfig;

public sealed class FirebaseInstanceTests : RemoteConfigTestBase
{
    private readonly ManualReadiness readiness = new();
    private readonly List<string> released = [];
    private readonly List<int> releaseThreads = [];

    /// <summary>
    /// The base constructor has already reset the platform services, so a check set here stays in
    /// force for the test.
    /// </summary>
    public FirebaseInstanceTests() => PlatformServices.Readiness = readiness;

    [Fact]
    public void CallsWhileInitialising_AreQueuedAndReleasedOnceOnTheMainThread()
    {
        var analytics = new CollectionSwitch();
        PlatformServices.Analytics = analytics;
        using var log = new LogCapture();

        Gate.TryCall(Callback("first"));
        Gate.TryCall(Callback("second"));
        // Frames alone must release nothing, because the check has not been answered yet.
        Host.Step(3);
        Assert.Empty(released);

        readiness.AnswerFromAnotherThread(DependencyStatus.Available);
        StepUntil(() => released.Count == 2);
        Host.Step(3);
        // The instance exists by now, so this callback must run inside the call: no frame is
        // stepped before the list is compared.
        Gate.TryCall(Callback("third"));

        Assert.Equal(["first", "second", "third"], released);
        // The test's own thread steps the host, so its id stands for the main thread.
        Assert.All(releaseThreads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
        Assert.Equal(1, readiness.Checks);
        Assert.True(Gate.HasInstance);
        Assert.True(Quorel.FirebaseService.FirebaseInstance.HasInstance);
        Assert.True(analytics.Enabled);
        Assert.Equal(
            [
                (LogLevel.Log, "QUOREL SDK: Initializing Firebase Instance"),
                (LogLevel.Log, "QUOREL SDK: Instance is initializing. Push event to pending stack"),
                (LogLevel.Log, "QUOREL SDK: Firebase Available!"),
                (LogLevel.Log, "QUOREL SDK: Instance already exists. Call event"),
            ],
            log.Lines);
    }

    [Fact]
    public void UnavailableBackend_ReleasesTheQueueWithoutAnInstance_AndTheNextCallChecksAgain()
    {
        using var log = new LogCapture();
        // The two calls enter through different classes but must share one queue and one check: a
        // single answer releases both.
        Quorel.FirebaseService.FirebaseInstance.CheckAndTryInit(Callback("first"));
        Gate.TryCall(Callback("second"));

        readiness.AnswerFromAnotherThread(DependencyStatus.UnavailableMissing);
        StepUntil(() => released.Count == 2);
        // Starts a second check, which stays unanswered, so "third" is missing from the released
        // list while Checks reaches 2.
        Gate.TryCall(Callback("third"));

        Assert.False(Gate.HasInstance);
        Assert.Equal(["first", "second"], released);
        Assert.Equal(2, readiness.Checks);
        Assert.Contains((LogLevel.Log, "QUOREL SDK: Could not resolve all Firebase dependencies: UnavailableMissing"), log.Lines);
        Assert.Equal(2, log.Count("QUOREL SDK: Initializing Firebase Instance"));
    }

    [Fact]
    public void CheckThatCannotStart_IsReported_AndItsCallbackWaitsForTheNextCall()
    {
        // Without a readiness service the check cannot start at all; "first" must stay queued.
        PlatformServices.Readiness = null;
        using var log = new LogCapture();

        Gate.TryCall(Callback("first"));
        Assert.Contains((LogLevel.Error, "<color=red>Firebase initialization failed: no backend readiness service is set</color>"), log.Lines);

        PlatformServices.Readiness = readiness;
        Gate.TryCall(Callback("second"));
        readiness.AnswerFromAnotherThread(DependencyStatus.Available);
        // The second call's check releases both callbacks, the older one first.
        StepUntil(() => released.Count == 2);

        Assert.Equal(["first", "second"], released);
        Assert.Equal(2, log.Count("QUOREL SDK: Initializing Firebase Instance"));
    }

    [Fact]
    public void CheckThatFails_IsReportedLikeOneThatCannotStart()
    {
        using var log = new LogCapture();
        Gate.TryCall(Callback("first"));

        readiness.FailFromAnotherThread(new InvalidOperationException("store unreachable"));
        // The fault is raised on another thread, so its report has to be waited for.
        StepUntil(() => log.Contains("<color=red>Firebase initialization failed: store unreachable</color>"));
        Assert.Empty(released);

        Gate.TryCall(Callback("second"));
        readiness.AnswerFromAnotherThread(DependencyStatus.Available);
        StepUntil(() => released.Count == 2);
        Assert.Equal(["first", "second"], released);
    }

    [Fact]
    public void FailingCallback_DoesNotCostTheOthers()
    {
        using var log = new LogCapture();
        // Queued ahead of the good callback, so an exception that ended the release loop would
        // lose "second" and the wait below would time out.
        Gate.TryCall(() => throw new InvalidOperationException("broken listener"));
        Gate.TryCall(Callback("second"));

        readiness.AnswerFromAnotherThread(DependencyStatus.Available);
        StepUntil(() => released.Count == 1);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("broken listener", StringComparison.Ordinal));
        Assert.Contains("QUOREL SDK: Firebase Available!", log.Texts);
    }

    private Action Callback(string name) => () =>
    {
        released.Add(name);
        releaseThreads.Add(Environment.CurrentManagedThreadId);
    };
}
