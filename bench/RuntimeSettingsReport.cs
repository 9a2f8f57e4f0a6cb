using System.Runtime;

namespace Benchmarks;

/// <summary>The runtime settings this process runs with, as one line for the head of a benchmark's output.</summary>
public static class RuntimeSettingsReport
{
    public static string Describe()
    {
        var tiered = Setting("TieredCompilation", "System.Runtime.TieredCompilation", "true");
        var pgo = Setting("TieredPGO", "System.Runtime.TieredPGO", "true");
        var conserve = Setting("GCConserveMemory", "System.GC.ConserveMemory", "0");
        var concurrent = Setting("gcConcurrent", "System.GC.Concurrent", "true");
        var aheadOfTime = File.Exists(Path.Combine(AppContext.BaseDirectory, "Engine.dll")) && IsReadyToRun(Path.Combine(AppContext.BaseDirectory, "Engine.dll"));
        return $"runtime settings: TieredCompilation={tiered} TieredPGO={pgo} concurrent GC={concurrent} GCConserveMemory={conserve} "
            + $"server GC={GCSettings.IsServerGC} ReadyToRun assemblies={aheadOfTime}";
    }

    /// <summary>An environment override (DOTNET_NAME) wins over the runtime configuration, as it does for the runtime.</summary>
    private static string Setting(string environmentName, string configName, string fallback) =>
        Environment.GetEnvironmentVariable("DOTNET_" + environmentName) is { } set ? $"{set} (DOTNET_{environmentName})"
        : AppContext.GetData(configName)?.ToString() ?? fallback;

    private static bool IsReadyToRun(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new System.Reflection.PortableExecutable.PEReader(stream);
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
