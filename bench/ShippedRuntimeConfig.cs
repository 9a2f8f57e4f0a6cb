using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Benchmarks;

/// <summary>
/// Runs a benchmark inside this process, whose runtime settings are the program's own (the same
/// src/Desktop/RuntimeSettings.props and ahead-of-time compiled assemblies), rather than in a child process with the
/// defaults; <see cref="RuntimeSettingsReport"/> prints which settings those are.
/// </summary>
public sealed class ShippedRuntimeConfig : ManualConfig
{
    public ShippedRuntimeConfig() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsMutator());
}
