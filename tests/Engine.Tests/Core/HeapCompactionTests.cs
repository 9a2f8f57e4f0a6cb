/*
 * Checks that compaction requests only mark the current frame: nothing runs at the call, and the
 * next step performs one run however many requests came before.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class HeapCompactionTests : EngineTestBase
{
    [Fact]
    public void Asks_in_one_frame_make_one_compaction_at_its_end_and_none_after()
    {
        var runs = 0;
        HeapCompaction.Compacted += _ => runs++;
        Host.Step();
        Assert.Equal(0, runs);

        HeapCompaction.Request();
        HeapCompaction.Request();
        Assert.Equal(0, runs);
        Host.Step();
        Assert.Equal(1, runs);

        Host.Step(3);
        Assert.Equal(1, runs);
    }
}
