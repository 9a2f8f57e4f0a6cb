/*
 * Checks that CircularArray hands out its elements in turn, wraps round to the first, keeps the
 * caller's array itself and reports an empty one as invalid.
 */
using QuorelSDK.Runtime.Core.Utils;

namespace Game.Tests.Util;

public sealed class CircularArrayTests
{
    [Fact]
    public void WalksTheRingFromTheFirstElement()
    {
        var data = new[] { "a", "b", "c" };
        var ring = new CircularArray<string>(data);
        Assert.Equal(0, ring.NextIndex);

        // The query is lazy, so the reads happen in the first assertion below; five reads over
        // three elements leave the index at 2.
        var walked = Enumerable.Range(0, 5).Select(_ => ring.GetNextValue());

        Assert.Equal(["a", "b", "c", "a", "b"], walked);
        Assert.Equal(2, ring.NextIndex);
        Assert.Same(data, ring.Data);
    }

    [Fact]
    public void SingleElementRepeatsAndEmptyIsInvalid()
    {
        var one = new CircularArray<int>([7]);
        Assert.True(one.IsValid);
        Assert.Equal([7, 7, 7], new[] { one.GetNextValue(), one.GetNextValue(), one.GetNextValue() });
        Assert.False(new CircularArray<int>([]).IsValid);
    }
}
