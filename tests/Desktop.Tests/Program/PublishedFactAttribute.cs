namespace Desktop.Tests.Program;

/// <summary>
/// A test of the published program (<c>dotnet publish src/Desktop -c Release -r linux-x64 -o DIR</c>): it runs when
/// <see cref="Variable"/> names DIR, as .ci/run does after publishing, and is skipped, with the reason, otherwise.
/// With <see cref="Window"/> it also needs a display.
/// </summary>
public sealed class PublishedFactAttribute : FactAttribute
{
    public const string Variable = "JINGLOOBEAT_PUBLISHED";

    public PublishedFactAttribute()
    {
        if (Executable is null)
            Skip = $"needs a published build: {Variable} is not set to its folder (.ci/run publishes one)";
    }

    /// <summary>The published program file, or null when none is named.</summary>
    public static string? Executable =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } folder && File.Exists(Path.Combine(folder, "JinglooBeat"))
            ? Path.Combine(folder, "JinglooBeat")
            : null;

    public bool Window
    {
        get => false;
        init
        {
            if (Skip is null && value && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                Skip = "needs a display: DISPLAY is not set (run the tests under xvfb-run -a)";
        }
    }
}
