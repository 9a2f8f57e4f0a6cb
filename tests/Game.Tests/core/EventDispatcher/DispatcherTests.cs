/*
 * Checks that actions queued on the Dispatcher component wait for a frame and then run on the
 * thread that steps the frames. The tests queue through BeginInvoke, on the component or on the
 * static Dispatcher.Current, and move time on with Host.Step, so what ran can be compared before
 * and after a frame.
 */
using Engine.Core;
using Quorel;

namespace Game.Tests.core.EventDispatcher;

public sealed class DispatcherTests : EngineTestBase
{
    [Fact]
    public void ActionsFromBackgroundThreadsRunOnTheFrameLoopInTheirOrder()
    {
        var dispatcher = new GameObject("dispatcher").AddComponent<Dispatcher>();
        var mainThread = Environment.CurrentManagedThreadId;
        // A plain list needs no lock here because the queued actions add to it inside Host.Step,
        // on the test's own thread.
        var ran = new List<(int Producer, int Sequence, int Thread)>();
        const int perProducer = 2000;
        var producers = Enumerable.Range(0, 2).Select(p => new Thread(() =>
        {
            for (var i = 0; i < perProducer; i++)
            {
                // A for loop shares one i between its closures, so an action run later would
                // report a newer value without this copy.
                var sequence = i;
                Dispatcher.Current!.BeginInvoke(() => ran.Add((p, sequence, Environment.CurrentManagedThreadId)));
            }
        })).ToList();

        producers.ForEach(t => t.Start());
        // Stepping while the producers still queue makes draining and queueing overlap.
        while (producers.Any(t => t.IsAlive))
            Host.Step();
        producers.ForEach(t => t.Join());
        // Actions queued after the loop's last step are still waiting, and this frame runs them.
        Host.Step();

        Assert.Same(dispatcher, Dispatcher.Current);
        Assert.Equal(2 * perProducer, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
        // Order is compared per producer, since the interleaving of the two threads is not fixed.
        foreach (var producer in ran.GroupBy(r => r.Producer))
            Assert.Equal(Enumerable.Range(0, perProducer), producer.Select(r => r.Sequence));
    }

    [Fact]
    public void NothingRunsBeforeTheNextFrameAndAFailingActionCostsNoOthers()
    {
        var dispatcher = new GameObject("dispatcher").AddComponent<Dispatcher>();
        var ran = new List<string>();
        dispatcher.BeginInvoke(() => ran.Add("first"));
        dispatcher.BeginInvoke(() => throw new InvalidOperationException("broken"));
        dispatcher.BeginInvoke(() => ran.Add("third"));
        Assert.Empty(ran);

        using var log = new LogCapture();
        Host.Step();
        Assert.Equal(["first", "third"], ran);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("broken"));
    }

    [Fact]
    public void NewDispatcherReplacesAndDestroysTheCurrentOne()
    {
        var first = new GameObject("first").AddComponent<Dispatcher>();
        var second = new GameObject("second").AddComponent<Dispatcher>();
        Host.Step();

        Assert.Same(second, Dispatcher.Current);
        Assert.True(first.IsDestroyed);
        Assert.True(first.GameObject.IsAlive);
    }
}
