using System.Diagnostics;

namespace Desktop.Tests.Program;

/// <summary>Runs the built program as its own process, each run with a fresh data folder, and kills it if it hangs.</summary>
public sealed class ProgramProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly string? executable;

    /// <summary>The data folder starts with the settings of an automated run: the consent form is answered "consent".</summary>
    /// <param name="executable">A published program file to run (from an empty working folder) instead of the build output.</param>
    public ProgramProcess(string? executable = null)
    {
        this.executable = executable;
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "settings.json"), AutomatedSettings);
    }

    /// <summary>Whether this machine's env can start a program with SIGINT at its default action (GNU coreutils 8.31 and later).</summary>
    private static readonly Lazy<bool> ResetsSigint = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT", "true"]) { RedirectStandardError = true })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public const string AutomatedSettings = """{ "consentAnswer": "consent" }""";

    /// <summary>A temporary folder for the run's files; the data folder is inside it.</summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "jingloo-beat-tests", Guid.NewGuid().ToString("N"));

    public string DataFolder => Path.Combine(Folder, "data");

    public string PathOf(string name) => Path.Combine(Folder, name);

    public ProgramResult Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>Runs with these environment variables changed; a null value removes the variable.</summary>
    public ProgramResult Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var process = Start(environment, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"JinglooBeat {string.Join(' ', args)} did not end within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return new ProgramResult(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Fetches the remote document at <paramref name="source"/> in a headless run, so that it is in force from the next
    /// run: the fetch reads the source off the main thread, so the run lasts until the trace says the fetch completed,
    /// then is ended by SIGTERM.
    /// </summary>
    public void FetchRemoteDocument(string source)
    {
        var trace = PathOf($"fetch-{Guid.NewGuid():N}.jsonl");
        using var run = Start("--headless", "--frames", "100000000", "--config", source, "--trace", trace);
        try
        {
            LiveTrace.WaitFor(trace, run, "the completed fetch", line => LiveTrace.Kind(line) == "log"
                && line.GetProperty("text").GetString() == "Tag Quorel log Fetch completed successfully!");
            LiveTrace.Signal(run, "TERM");
            Assert.True(run.WaitForExit(Timeout), "the fetching run did not end after SIGTERM");
        }
        finally
        {
            if (!run.HasExited)
                run.Kill(entireProcessTree: true);
        }
    }

    /// <summary>Starts the program and leaves it running; the caller waits for it or kills it.</summary>
    public Process Start(params string[] args) => Start(new Dictionary<string, string?>(), args);

    /// <summary>Starts the program with these environment variables changed, as <see cref="Run(IReadOnlyDictionary{string, string?}, string[])"/> does.</summary>
    public Process Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var program = executable ?? "dotnet";
        var start = new ProcessStartInfo(ResetsSigint.Value ? "env" : program)
        {
            // The run's own folder, so a file dropped into the working folder shows up there.
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (ResetsSigint.Value)
        {
            // A test run started in the background has SIGINT ignored, and a child keeps that; the program under test
            // gets it back as a terminal gives it.
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add(program);
        }
        if (executable is null)
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "JinglooBeat.dll"));
        else
            start.WorkingDirectory = Directory.CreateDirectory(PathOf("empty")).FullName;
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataFolder);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner; a test's result does not depend on it.
        }
    }
}
