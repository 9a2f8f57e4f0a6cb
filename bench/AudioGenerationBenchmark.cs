using Assets.Audio;
using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>
/// Generating all the game's audio as at start-up: the twenty characters' loop sets of both stages, the fixed cues
/// and the menu track, rendered in parallel and levelled together.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AudioGenerationBenchmark
{
    [Benchmark]
    public GameAudioLibrary GenerateAll() => GameAudioLibrary.Generate();
}
