/*
 * Builds one scene of nested objects in Setup, outside the measurement, and then times single
 * steps of the host that drives it. The engine loop is shared static state, so it is reset before
 * the host is made and again in Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Benchmarks;

/// <summary>One headless frame of a busy scene: 2,000 updating components and 500 looping tweens.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private const int Roots = 50;
    /// <summary>
    /// 50 roots of 4 groups of 10 leaves make the 2,000 tickers.
    /// </summary>
    private const int GroupsPerRoot = 4;
    private const int LeavesPerGroup = 10;
    private const int Tweened = 500;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        host = new HeadlessHost();
        var leaves = new List<Transform>();
        for (var r = 0; r < Roots; r++)
        {
            var root = new GameObject($"root{r}").Transform;
            for (var g = 0; g < GroupsPerRoot; g++)
            {
                var group = new GameObject($"group{g}", root).Transform;
                for (var l = 0; l < LeavesPerGroup; l++)
                {
                    var leaf = new GameObject($"leaf{l}", group);
                    leaf.AddComponent<Ticker>();
                    leaves.Add(leaf.Transform);
                }
            }
        }
        // Every fourth leaf moves back and forth forever, staggered so the loops do not line up.
        for (var i = 0; i < Tweened; i++)
        {
            // Multiplying before dividing spreads the picks over the list: with 2,000 leaves, i =
            // 1 picks leaf 4 and i = 499 picks leaf 1996. Durations cycle through seven values,
            // 0.5 to 1.1.
            var leaf = leaves[i * leaves.Count / Tweened];
            leaf.TweenLocalMove(new Vector3(1f, 2f, 0f), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        host.Step(2);
    }

    [Benchmark]
    public void Step() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();
}
