/*
 * Prints one report when its name is the sole argument, otherwise runs BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Benchmarks;

if (args is ["sound-report"])
    SoundReport.Print(Console.Out);
else if (args is ["beat-memory"])
    BeatMemoryReport.Print(Console.Out);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
