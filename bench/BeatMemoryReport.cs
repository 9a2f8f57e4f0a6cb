using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// Resident memory in the beat mode with seven characters singing, headless, printed by
/// <c>dotnet run -c Release --project bench -- beat-memory</c>: the stage is reached as the program reaches it
/// (start-up scene, home, beat), then played for ten seconds.
/// </summary>
public static class BeatMemoryReport
{
    private const int Frames = 600;

    public static void Print(TextWriter output)
    {
        var stage = new BeatSceneBenchmark();
        stage.Setup();
        try
        {
            for (var i = 0; i < Frames; i++)
                stage.Step();
            using var process = Process.GetCurrentProcess();
            var peak = process.PeakWorkingSet64;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            process.Refresh();
            output.WriteLine($"Beat mode, seven singing, after {Frames} more frames: resident {process.WorkingSet64 / (1 << 20)} MB, " +
                $"peak {peak / (1 << 20)} MB, managed heap {GC.GetTotalMemory(false) / (1 << 20)} MB");
        }
        finally
        {
            stage.Cleanup();
        }
    }
}
