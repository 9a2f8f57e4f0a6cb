using BenchmarkDotNet.Attributes;
using Platform.Analytics;

namespace Benchmarks;

/// <summary>
/// What the main thread pays to queue 10,000 analytics events with three parameters each. The store is new for
/// every iteration and its background writer runs as in the game; writing the rows out on dispose is not measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AnalyticsQueueBenchmark
{
    private const int Events = 10_000;

    private readonly Dictionary<string, object?> parameters = new()
    {
        ["level"] = "3",
        ["play_mode"] = "beat_normal",
        ["success"] = true,
    };

    private string folder = null!;
    private AnalyticsStore store = null!;
    private DesktopAnalyticsService analytics = null!;

    [IterationSetup]
    public void CreateStore()
    {
        folder = Path.Combine(Path.GetTempPath(), "analytics-bench-" + Guid.NewGuid().ToString("N"));
        store = new AnalyticsStore(folder, "bench");
        analytics = new DesktopAnalyticsService(store);
    }

    [Benchmark]
    public void Queue10000Events()
    {
        for (var i = 0; i < Events; i++)
            analytics.LogEvent("level_start", parameters);
    }

    [IterationCleanup]
    public void DisposeStore()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
