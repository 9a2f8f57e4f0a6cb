/*
 * Starts the program headless, waits until its trace shows the home scene activated, stops it from
 * outside and checks what is left on disk. One test sends a signal and expects a closing trace
 * line, saved preferences and an analytics row; the other kills the process and expects only a
 * whole trace. Both go through LiveTrace for waiting and parsing, and look at the files only after
 * the process has ended. The process helper held by the class owns the temporary folder, so
 * Dispose removes it after each test.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Quorel;
using static Desktop.Tests.Program.LiveTrace;

namespace Desktop.Tests.Program;

/// <summary>What a run keeps when it is stopped from outside: by SIGINT or SIGTERM (a clean end) or by kill -9.</summary>
public sealed partial class HardStopTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    private static bool IsHomeActivated(System.Text.Json.JsonElement line) =>
        Kind(line) == "scene-activated" && line.GetProperty("scene").GetString() == SceneNames.nameSceneHome;

    [GeneratedRegex("^Stopped on (SIGINT|SIGTERM) after [0-9]+ frames$")]
    private static partial Regex StoppedLine();

    /// <summary>
    /// The exit codes are 128 plus the signal number: 128 + 2 = 130 for SIGINT, 128 + 15 = 143 for
    /// SIGTERM.
    /// </summary>
    [Theory]
    [InlineData("INT", 130, "SIGINT")]
    [InlineData("TERM", 143, "SIGTERM")]
    public async Task A_signal_ends_the_frame_saves_what_a_quit_saves_and_exits_with_its_code(string signal, int exitCode, string name)
    {
        var trace = program.PathOf("trace.jsonl");
        // The frame count is far more than a run reaches before the signal, so the program does
        // not end by itself first.
        using var game = program.Start("--headless", "--frames", "100000000", "--trace", trace);
        try
        {
            // Both streams are drained from the start, because a full pipe would block the program
            // and it would never reach the home scene.
            var errors = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            // The trace is read while the program runs: its lines are on disk as they happen.
            WaitFor(trace, game, "the home scene", IsHomeActivated);

            Signal(game, signal);

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end after the signal");
            var errorText = await errors;
            Assert.True(exitCode == game.ExitCode, errorText);
            // Lines drops an unfinished last line, so this check is what makes the last parsed
            // line the true end of the file.
            Assert.EndsWith("\n", File.ReadAllText(trace));
            var last = Lines(trace)[^1];
            Assert.Equal("Warning", last.GetProperty("level").GetString());
            Assert.Matches(StoppedLine(), last.GetProperty("text").GetString());
            Assert.StartsWith($"Stopped on {name} ", last.GetProperty("text").GetString());
            Assert.Contains($"Stopped on {name} after ", errorText);
            Assert.True(File.Exists(Path.Combine(program.DataFolder, "PlayerPrefs.json")));
            Assert.Equal(1L, Scalar("SELECT count(*) FROM events WHERE name = 'user_behaviour'"));
        }
        finally
        {
            // Disposing a Process does not end it, so a failed assertion would otherwise leave the
            // program running.
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
    }

    [Fact]
    public void After_kill_9_the_trace_holds_every_line_up_to_the_stop_and_none_torn()
    {
        var trace = program.PathOf("trace.jsonl");
        using var game = program.Start("--headless", "--frames", "100000000", "--trace", trace);
        _ = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        WaitFor(trace, game, "the home scene", IsHomeActivated);

        game.Kill(entireProcessTree: true);
        game.WaitForExit();

        var text = File.ReadAllText(trace);
        Assert.EndsWith("\n", text);
        var lines = Lines(trace);
        // Lines skips empty lines and throws on broken JSON, so equal counts mean that each
        // newline closes one whole record.
        Assert.Equal(text.Count(c => c == '\n'), lines.Count);
        Assert.Contains(lines, IsHomeActivated);
    }

    private long Scalar(string sql)
    {
        // Without pooling the database file is closed with the connection, so no handle is left
        // when the folder is deleted.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(program.DataFolder, "analytics.db"),
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // SQLite hands integers back as long; the unboxing cast fails for any other type, so the
        // query must yield an integer.
        return (long)command.ExecuteScalar()!;
    }
}
