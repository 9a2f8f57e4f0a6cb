using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>One headless frame of the normal beat stage with no character on it: what the stage costs by itself.</summary>
[MemoryDiagnoser]
[Config(typeof(ShippedRuntimeConfig))]
[MedianColumn]
public class EmptyStageBenchmark
{
    private readonly BeatSceneBenchmark stage = new() { Singing = 0 };

    [GlobalSetup]
    public void Setup() => stage.Setup();

    [Benchmark]
    public void Step() => stage.Step();

    [GlobalCleanup]
    public void Cleanup() => stage.Cleanup();
}
