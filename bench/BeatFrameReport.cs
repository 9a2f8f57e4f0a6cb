using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// The beat frame timed with a stopwatch over many frames, printed by
/// <c>dotnet run -c Release --project bench -- beat-frames SINGING [SECONDS]</c>: the stage of
/// <see cref="BeatSceneBenchmark"/> with SINGING characters, stepped for a few seconds to let hot methods be compiled
/// again, then for SECONDS (5 by default) of measured frames. A process to attach a profiler to.
/// </summary>
public static class BeatFrameReport
{
    public static void Print(TextWriter output, int singing, double seconds)
    {
        var stage = new BeatSceneBenchmark { Singing = singing };
        stage.Setup();
        try
        {
            Run(stage, 3.0);
            var (frames, elapsed) = Run(stage, seconds);
            output.WriteLine($"beat stage, {singing} singing: {elapsed.TotalMicroseconds / frames:F1} µs per frame over {frames} frames");
        }
        finally
        {
            stage.Cleanup();
        }
    }

    private static (int Frames, TimeSpan Elapsed) Run(BeatSceneBenchmark stage, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            stage.Step();
            frames++;
        }
        return (frames, clock.Elapsed);
    }
}
