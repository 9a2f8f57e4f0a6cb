/*
 * Runs the program once per --msaa mode and reads the renderer line from its error output; a
 * forced mode must be reported as given, while auto is judged by the renderer name in that same
 * line.
 */
using System.Text.RegularExpressions;
using Desktop.Graphics;
using Desktop.Hosting;
using Desktop.Tests.Program;

namespace Desktop.Tests.Graphics;

/// <summary>The window multisamples where a GPU draws it, not on a software renderer, unless told either way.</summary>
public sealed partial class MultisamplingWindowTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    [DisplayFact]
    public void The_window_multisamples_on_a_GPU_only_unless_the_command_line_forces_either()
    {
        foreach (var mode in new[] { "auto", "on", "off" })
        {
            var result = program.Run("--msaa", mode, "--frames", "2", "--verbose", "--data-dir", program.DataFolder);
            Assert.True(result.ExitCode == 0, result.Errors);
            var line = RendererLine().Match(result.Errors);
            Assert.True(line.Success, $"no '{WindowHost.RendererLog}' line with --msaa {mode}:\n{result.Errors}");
            // The test works with or without a GPU: under auto, a line naming llvmpipe must say
            // off.
            var expected = mode == "auto" ? (GraphicsRenderer.IsSoftware(line.Groups["name"].Value) ? "off" : "on") : mode;
            Assert.Equal(expected, line.Groups["multisampling"].Value);
        }
    }

    /// <summary>
    /// The greedy name may hold commas, as in "llvmpipe (LLVM 15.0.6, 256 bits)".
    /// </summary>
    [GeneratedRegex("Renderer: (?<name>.+), multisampling (?<multisampling>on|off)")]
    private static partial Regex RendererLine();
}
