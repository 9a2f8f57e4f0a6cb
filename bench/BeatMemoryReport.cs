using System.Diagnostics;
using Quorel.Audio;

namespace Benchmarks;

/// <summary>
/// Resident memory in the beat mode with seven characters singing, headless, printed by
/// <c>dotnet run -c Release --project bench -- beat-memory</c>: the stage is reached as the program reaches it
/// (start-up scene, home, beat), then played for ten seconds. A census follows: the managed heap after a full
/// collection, what of it is free space between objects, and the samples of the clips the audio manager holds.
/// </summary>
public static class BeatMemoryReport
{
    private const int Frames = 600;
    private const double Megabyte = 1 << 20;

    public static void Print(TextWriter output)
    {
        var stage = new BeatSceneBenchmark { Singing = 7 };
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
            var heap = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            output.WriteLine($"Beat mode, seven singing, after {Frames} more frames: resident {process.WorkingSet64 / Megabyte:F0} MB, " +
                $"peak {peak / Megabyte:F0} MB, managed heap {GC.GetTotalMemory(false) / Megabyte:F0} MB");
            output.WriteLine($"  heap committed {heap.TotalCommittedBytes / Megabyte:F0} MB, fragmented {heap.FragmentedBytes / Megabyte:F0} MB; " +
                $"clip samples held {ClipBytes() / Megabyte:F0} MB");
        }
        finally
        {
            stage.Cleanup();
        }
    }

    /// <summary>The sample storage of every distinct clip in the audio manager's catalogue and its single variants.</summary>
    private static long ClipBytes()
    {
        var manager = AudioManager.Instance!;
        return manager.SoundTracks.Values.Concat(manager.MusicTracks.Values).SelectMany(clips => clips).Concat(manager.SoundVariants.Values).Distinct()
            .Sum(clip => (long)clip.SampleCount * (clip.IsPcm16 ? sizeof(short) : sizeof(float)));
    }
}
