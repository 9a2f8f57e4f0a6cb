using BenchmarkDotNet.Running;
using Benchmarks;

if (args is ["sound-report"])
    SoundReport.Print(Console.Out);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
