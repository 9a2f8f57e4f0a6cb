/*
 * Checks LogFile against real files in a uniquely named temp folder. Each test opens the log and,
 * where that succeeds, writes through the static Log methods before disposing it and reading the
 * files back. Every successful Open starts a new current file and shifts earlier ones to numbered
 * names, so where a run's lines end up depends on how many opens follow it.
 */
using Desktop.Hosting;
using Engine.Core;

namespace Desktop.Tests.Hosting;

/// <summary>The log file: one time-stamped line per entry, debug chatter only when verbose, earlier runs kept rotated.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "jingloo-logs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private string[] Lines(string name = LogFile.FileName) => File.ReadAllLines(Path.Combine(folder, name));

    [Fact]
    public void Each_entry_is_one_stamped_line_and_debug_lines_wait_for_verbose()
    {
        using (LogFile.Open(folder, verbose: false))
        {
            Log.Info("first");
            Log.Error("Failed:\r\n  at somewhere\n  at elsewhere");
            Log.Debug("Firebase Log event: ads");
        }
        using (LogFile.Open(folder, verbose: true))
            Log.Debug("Firebase Log event: ads");

        // The second Open moved the first run's file to this name. Its two lines show that the
        // debug entry was dropped and that the error's line breaks became literal \n text.
        var lines = Lines(LogFile.FileName.Replace(".log", ".1.log"));
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[Log\] first$", lines[0]);
        Assert.EndsWith(@" [Error] Failed:\n  at somewhere\n  at elsewhere", lines[1]);
        Assert.EndsWith(" [Debug] Firebase Log event: ads", Assert.Single(Lines()));
    }

    [Fact]
    public void Each_run_starts_a_new_file_and_only_the_last_few_are_kept()
    {
        for (var run = 1; run <= LogFile.KeptFiles + 2; run++)
        {
            using (LogFile.Open(folder, verbose: false))
                Log.Info($"run {run}");
        }

        var files = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        // These names require KeptFiles to be 4: of six runs, run 6 is current, run 2 is in .4 and
        // run 1 is gone.
        Assert.Equal(["JinglooBeat.1.log", "JinglooBeat.2.log", "JinglooBeat.3.log", "JinglooBeat.4.log", "JinglooBeat.log"], files);
        Assert.EndsWith($"run {LogFile.KeptFiles + 2}", Assert.Single(Lines()));
        Assert.EndsWith("run 2", Assert.Single(Lines("JinglooBeat.4.log")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_run_without_a_file_and_says_so()
    {
        // A file at this path keeps a folder from being created beneath it. Dispose removes only a
        // directory, so the test deletes the file itself.
        File.WriteAllText(folder, "a file, not a folder");
        using var capture = new LogCapture();
        try
        {
            Assert.Null(LogFile.Open(Path.Combine(folder, "logs"), verbose: false));
            Assert.Contains(capture.Texts, t => t.StartsWith("No log file: ", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(folder);
        }
    }
}
