using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Storage;
using Platform.Backend;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Benchmarks;

/// <summary>
/// The read step of the remote-config service: all nineteen records parsed from the desktop service's values,
/// which here are the shipped defaults with "\r\n" line ends. Goal: under 5 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RemoteReadBenchmark
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private string folder = null!;
    private RemoteConfigService service = null!;
    private FirebaseRemote remote = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        folder = Path.Combine(Path.GetTempPath(), "remote-read-bench-" + Guid.NewGuid().ToString("N"));
        service = new RemoteConfigService(new BackendSettings(), folder);
        service.SetDefaultsAsync(ValuesWithWindowsLineEnds()).Wait();
        // A gate that never opens keeps the start-up from running its own read during the measurement.
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings { ReadinessDelay = Timeout.InfiniteTimeSpan });
        PlatformServices.RemoteConfig = service;
        remote = new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();
    }

    [Benchmark]
    public void ReadAllRecords() => RemoteRecordCatalogue.ReadAll(remote, service);

    [GlobalCleanup]
    public void Cleanup()
    {
        service.Dispose();
        PlatformServices.Reset();
        FirebaseRemote.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        EngineLoop.Reset();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private static Dictionary<string, object> ValuesWithWindowsLineEnds()
    {
        var document = Resources.LoadText(FirebaseRemote.DefaultsResource)
            ?? throw new InvalidOperationException("the shipped remote-config defaults are missing");
        using var parsed = JsonDocument.Parse(document);
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var key in RemoteRecordCatalogue.Keys)
            values[key] = JsonSerializer.Serialize(parsed.RootElement.GetProperty(key), Indented).Replace("\n", "\r\n", StringComparison.Ordinal);
        return values;
    }
}
