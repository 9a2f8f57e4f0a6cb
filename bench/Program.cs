/*
 * Prints the process's runtime settings, then runs the report the arguments name or hands them to
 * BenchmarkDotNet's switcher.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Benchmarks;

Console.WriteLine(RuntimeSettingsReport.Describe());

// Patterns match the whole argument list: "beat-frames 7" measures 5 seconds, while "beat-frames"
// alone falls through to the switcher.
if (args is ["sound-report"])
    SoundReport.Print(Console.Out);
else if (args is ["overdraw"])
    OverdrawReport.Print(Console.Out);
else if (args is ["beat-memory"])
    BeatMemoryReport.Print(Console.Out);
else if (args is ["beat-frames", var singing, .. var rest])
    BeatFrameReport.Print(Console.Out, int.Parse(singing, CultureInfo.InvariantCulture), rest is [var seconds] ? double.Parse(seconds, CultureInfo.InvariantCulture) : 5);
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
