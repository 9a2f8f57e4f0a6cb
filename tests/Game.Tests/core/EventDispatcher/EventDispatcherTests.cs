/*
 * Pins down the static event bus: who gets a post, how callbacks are matched for removal, and what
 * is logged when a listener fails or none is found. BusProbe components act as owners whose
 * Received list shows the posts that reached them, while LogCapture compares the log lines
 * exactly. The bus is static and shared, and each test keeps to event ids that no other test here
 * uses.
 */
using Engine.Core;
using Quorel;
using Bus = Quorel.EventDispatcher;

namespace Game.Tests.core.EventDispatcher;

public sealed class EventDispatcherTests : EngineTestBase
{
    private readonly BusProbe probe;

    public EventDispatcherTests() => probe = new GameObject("probe").AddComponent<BusProbe>();

    [Fact]
    public void SameCallbackTwiceRunsTwiceAndOneRemovalRemovesOne()
    {
        Bus.RegisterListener(EventID.StartBeatFrame, probe.OnEvent);
        Bus.RegisterListener(EventID.StartBeatFrame, probe.OnEvent);
        Bus.PostEvent(EventID.StartBeatFrame, null);
        Assert.Equal(2, probe.Received.Count);

        // This delegate is a new object, so removal has to match on owner and method, not on
        // reference. It takes out one of the two registrations: 2 calls from the first post plus 1
        // from the second make 3.
        Bus.RemoveListener(EventID.StartBeatFrame, new Action<object?, object[]?>(probe.OnEvent));
        Bus.PostEvent(EventID.StartBeatFrame, null);
        Assert.Equal(3, probe.Received.Count);
    }

    [Fact]
    public void FreshCallbacksForTheSameOwnerAndMethodAreEqualAndOtherOwnersAreNot()
    {
        var other = new GameObject("other").AddComponent<BusProbe>();
        Bus.RegisterListener(EventID.UpdateData, probe.MakeLambda());
        Bus.RegisterListener(EventID.UpdateData, other.OnEvent);

        // Names the same method as the callback of other, but with a different owner, so other
        // must stay registered.
        Bus.RemoveListener(EventID.UpdateData, probe.OnEvent);
        // A second MakeLambda call has to yield a callback equal to the registered one, or the
        // post below would still reach probe.
        Bus.RemoveListener(EventID.UpdateData, probe.MakeLambda());
        Bus.PostEvent(EventID.UpdateData, null);

        Assert.Empty(probe.Received);
        Assert.Single(other.Received);
    }

    [Fact]
    public void ListenerRegisteredDuringAPostWaitsForTheNextPost()
    {
        var calls = 0;
        // Registers probe from inside a running post. The first post must not reach it; the second
        // reaches the one registration made by then, while the registration added during that
        // second post waits in turn. Hence one receipt against two calls.
        Bus.RegisterListener(EventID.Lose, (_, _) =>
        {
            calls++;
            Bus.RegisterListener(EventID.Lose, probe.OnEvent);
        });

        Bus.PostEvent(EventID.Lose, null);
        Assert.Empty(probe.Received);

        Bus.PostEvent(EventID.Lose, null);
        Assert.Single(probe.Received);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void ThrowingListenerIsLoggedAndDroppedWhileLaterListenersStillRun()
    {
        using var log = new LogCapture();
        Bus.RegisterListener(EventID.ShowToast, (_, _) => throw new InvalidOperationException("boom"));
        // A null callback is accepted on registration and fails only when posted, as a
        // NullReferenceException.
        Bus.RegisterListener(EventID.ShowToast, null);
        Bus.RegisterListener(EventID.ShowToast, probe.OnEvent);

        Bus.PostEvent(EventID.ShowToast, null);
        Bus.PostEvent(EventID.ShowToast, null);

        Assert.Equal(2, probe.Received.Count);
        // Two posts but one line per failing listener, because each was dropped after its first
        // failure. The second message is read from a new exception, as the runtime's text can vary
        // with the language.
        Assert.Equal(
            [
                (LogLevel.Error, "Error when PostEvent : ShowToast, message : boom"),
                (LogLevel.Error, "Error when PostEvent : ShowToast, message : " + new NullReferenceException().Message),
            ],
            log.Lines);
    }

    [Fact]
    public void LastFailingListenerTakesTheEntryWithIt()
    {
        Bus.RegisterListener(EventID.Victory, (_, _) => throw new InvalidOperationException());
        Bus.PostEvent(EventID.Victory, null);

        // Capture starts after the post, so the failure's own error line stays out of the
        // comparison. The warning then shows that the event has no entry left.
        using var log = new LogCapture();
        Bus.RemoveListener(EventID.Victory, probe.OnEvent);
        Assert.Equal([(LogLevel.Warning, "RemoveListener, event : Victory, no listener found")], log.Lines);
    }

    [Fact]
    public void ListenerRemovedByAnEarlierOneOfTheSamePostIsSkippedAndTheRestStillRun()
    {
        var other = new GameObject("other").AddComponent<BusProbe>();
        // Registered first so that it runs before the two below and removes probe while the post
        // is still under way.
        Bus.RegisterListener(EventID.RemoveAllBeat, (_, _) => Bus.RemoveListener(EventID.RemoveAllBeat, probe.OnEvent));
        Bus.RegisterListener(EventID.RemoveAllBeat, probe.OnEvent);
        Bus.RegisterListener(EventID.RemoveAllBeat, other.OnEvent);

        Bus.PostEvent(EventID.RemoveAllBeat, null);

        Assert.Empty(probe.Received);
        Assert.Single(other.Received);
    }

    [Fact]
    public void RemoveWarnsOnlyWhenTheEventHasNoEntry()
    {
        using var log = new LogCapture();
        Bus.RemoveListener(EventID.PauseGame, probe.OnEvent);
        Assert.Equal([(LogLevel.Warning, "RemoveListener, event : PauseGame, no listener found")], log.Lines);

        log.Clear();
        // With an entry present, a callback that matches nothing is ignored silently.
        Bus.RegisterListener(EventID.PauseGame, probe.OnEvent);
        Bus.RemoveListener(EventID.PauseGame, new GameObject("other").AddComponent<BusProbe>().OnEvent);
        Assert.Empty(log.Lines);

        // The first removal empties the entry and is silent; the second finds no entry and gives
        // the single warning.
        Bus.RemoveListener(EventID.PauseGame, probe.OnEvent);
        Bus.RemoveListener(EventID.PauseGame, probe.OnEvent);
        Assert.Equal([(LogLevel.Warning, "RemoveListener, event : PauseGame, no listener found")], log.Lines);

        log.Clear();
        Bus.RegisterListener(EventID.Mute, probe.OnEvent);
        // Without a callback the whole event goes. The repeat warns, and posting to an event with
        // no listeners logs nothing.
        Bus.RemoveListener(EventID.Mute);
        Bus.RemoveListener(EventID.Mute);
        Bus.PostEvent(EventID.Mute, null);
        Assert.Equal([(LogLevel.Warning, "RemoveListener, event : Mute, no listener found")], log.Lines);
        Assert.Empty(probe.Received);
    }

    [Fact]
    public void ComponentFormsPostWithTheComponentAsSender()
    {
        probe.RegisterListener(EventID.CheckPlayOnly, probe.OnEvent);
        var payload = new object[] { probe };

        probe.PostEvent(EventID.CheckPlayOnly);
        probe.PostEvent(EventID.CheckPlayOnly, payload);
        probe.RemoveListener(EventID.CheckPlayOnly, probe.OnEvent);
        // Posted after the removal, so the two earlier posts remain the only ones received.
        probe.PostEvent(EventID.CheckPlayOnly);

        Assert.Equal([(probe, null), (probe, payload)], probe.Received);
    }

    [Fact]
    public void RemoveRedundanciesDropsAbsentCallbacksAndThoseOfDestroyedOwners()
    {
        var doomed = new GameObject("doomed").AddComponent<BusProbe>();
        Bus.RegisterListener(EventID.UpdateCanvas, null);
        Bus.RegisterListener(EventID.UpdateCanvas, doomed.OnEvent);
        // ChangeCamera has just the doomed owner's callback, so the cleanup should leave it
        // without an entry, whereas UpdateCanvas keeps probe.
        Bus.RegisterListener(EventID.ChangeCamera, doomed.OnEvent);
        Bus.RegisterListener(EventID.UpdateCanvas, probe.OnEvent);
        EngineObject.DestroyImmediate(doomed.GameObject);

        using var log = new LogCapture();
        Bus.RemoveRedundancies();
        Bus.PostEvent(EventID.UpdateCanvas, null);
        Bus.RemoveListener(EventID.ChangeCamera);

        Assert.Single(probe.Received);
        Assert.Empty(doomed.Received);
        // The warning proves that the ChangeCamera entry went. A null callback left under
        // UpdateCanvas would have added an error line during the post.
        Assert.Equal([(LogLevel.Warning, "RemoveListener, event : ChangeCamera, no listener found")], log.Lines);
    }

    [Fact]
    public void PostedSeesEveryPostBeforeItsListeners()
    {
        var seen = new List<string>();
        void Observe(EventID id, object? sender, object?[]? param) => seen.Add($"posted {id} {param?.Length}");
        Bus.Posted += Observe;
        // Posted is static, so the observer must come off even when an assertion or a post throws,
        // or it would go on observing later tests.
        try
        {
            Bus.RegisterListener(EventID.BannerShowing, (_, p) => seen.Add($"listener {p![0]}"));
            Bus.PostEvent(EventID.BannerShowing, null, [true]);
            Bus.PostEvent(EventID.SetMusic, probe);
        }
        finally
        {
            Bus.Posted -= Observe;
        }
        // SetMusic has no listener yet is still observed. Its payload is null, so the length
        // prints as nothing and the text ends in a space.
        Assert.Equal(["posted BannerShowing 1", "listener True", "posted SetMusic "], seen);
    }
}
