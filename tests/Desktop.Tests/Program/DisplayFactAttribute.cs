namespace Desktop.Tests.Program;

/// <summary>
/// A test that opens a real window: skipped, with the reason, when there is no X display,
/// or when the command-line tool it drives the window with is not installed.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: DISPLAY is not set (run the tests under xvfb-run -a)";
    }

    public string? Tool
    {
        get => null;
        init => Require(value);
    }

    /// <summary>More than one tool the test needs.</summary>
    public string[]? Tools
    {
        get => null;
        init
        {
            foreach (var tool in value ?? [])
                Require(tool);
        }
    }

    private void Require(string? tool)
    {
        if (Skip is null && tool is not null && !IsOnPath(tool))
            Skip = $"needs {tool}, which is not installed";
    }

    private static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, tool)));
}
