/*
 * Puts one damaged file into the data folder, runs the program headless, and reads its trace to
 * see that the start got through. Each case must reach the home scene with exit code 0, one
 * matching warning and no logged exception.
 */
using System.Text.Json;
using Quorel;

namespace Desktop.Tests.Program;

/// <summary>A start on a data folder with one damaged file: the program warns once, goes on to the home scene, and exits 0.</summary>
public sealed class DamagedDataFolderTests : IDisposable
{
    private readonly ProgramProcess program = new();

    public void Dispose() => program.Dispose();

    /// <summary>
    /// The damage differs in kind: a byte that is not valid UTF-8, an escaped lone surrogate that
    /// cannot become text, a number that parses but is out of range, and a stored entry of an
    /// unexpected type beside a good one.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "remote_config.json", [.. "{\"ApiInfor\":\""u8, 0xFF, .. "\"}"u8], "Stored remote config " },
        { "remote_config.json", "{\"ApiInfor\":\"\\ud800\"}"u8.ToArray(), "Stored remote config " },
        { "settings.json", "{\"readinessDelaySeconds\": 1e12}"u8.ToArray(), "Settings: readinessDelaySeconds 1000000000000 is outside " },
        { "PlayerPrefs.json", "{\"A\":{\"bool\":true},\"B\":{\"int\":2}}"u8.ToArray(), "PlayerPrefs file is damaged (" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void One_damaged_file_is_one_warning_and_the_start_goes_on_to_home(string file, byte[] contents, string warning)
    {
        // The folder is made here because the file must be in place before the program first
        // starts.
        Directory.CreateDirectory(program.DataFolder);
        File.WriteAllBytes(Path.Combine(program.DataFolder, file), contents);
        var trace = program.PathOf("trace.jsonl");

        var run = program.Run("--headless", "--frames", "400", "--trace", trace);

        Assert.True(run.ExitCode == 0, run.Errors);
        var lines = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(lines, l => l.GetProperty("kind").GetString() == "scene-activated" && l.GetProperty("scene").GetString() == SceneNames.nameSceneHome);
        // Matched by its beginning, since the rest of the message varies; a second such warning
        // fails the test too.
        Assert.Single(lines, l => l.GetProperty("kind").GetString() == "log" && l.GetProperty("text").GetString()!.StartsWith(warning, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.GetProperty("kind").GetString() == "log" && l.GetProperty("level").GetString() == "Exception");
        Assert.Contains(warning, run.Errors);
    }
}
