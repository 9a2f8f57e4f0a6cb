using System.Globalization;
using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// The run's log in the platform's log folder (<see cref="Engine.Storage.AppFolders.Logs"/>): JinglooBeat.log, one
/// entry a line with its UTC time and level ("2027-01-05T04:57:17.123Z [Warning] text"). The previous runs' logs are
/// kept as JinglooBeat.1.log (the last) to JinglooBeat.4.log, and a log that grows past <see cref="MaxBytes"/> is
/// rotated the same way. Debug lines are written only when verbose. A folder that cannot be written leaves the run
/// without a log file, with a warning on the console.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "JinglooBeat.log";
    public const int KeptFiles = 4;
    public const long MaxBytes = 4L << 20;

    private readonly string path;
    private readonly bool verbose;
    private readonly Lock gate = new();
    private StreamWriter? writer;

    private LogFile(string path, bool verbose)
    {
        this.path = path;
        this.verbose = verbose;
    }

    /// <summary>The log file in <paramref name="folder"/>, or null (with a warning) when it cannot be written.</summary>
    public static LogFile? Open(string folder, bool verbose)
    {
        var log = new LogFile(System.IO.Path.Combine(folder, FileName), verbose);
        try
        {
            Directory.CreateDirectory(folder);
            log.Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file: {folder} cannot be written: {e.Message}");
            return null;
        }
        Log.MessageLogged += log.OnMessage;
        return log;
    }

    public string Path => path;

    public void Dispose()
    {
        Log.MessageLogged -= OnMessage;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void OnMessage(LogLevel level, string text)
    {
        if (level == LogLevel.Debug && !verbose)
            return;
        var line = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + LogLine.WithLevel(level, text);
        lock (gate)
        {
            if (writer is null)
                return;
            try
            {
                writer.WriteLine(line);
                if (writer.BaseStream.Length > MaxBytes)
                    Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or vanished disk ends the file, not the game; the console still has every line.
                writer.Dispose();
                writer = null;
            }
        }
    }

    /// <summary>Shifts the kept files up by one, the oldest dropped, and starts an empty log.</summary>
    private void Rotate()
    {
        writer?.Dispose();
        for (var i = KeptFiles; i >= 1; i--)
        {
            var from = i == 1 ? path : Numbered(i - 1);
            if (File.Exists(from))
                File.Move(from, Numbered(i), overwrite: true);
        }
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    private string Numbered(int index) => System.IO.Path.ChangeExtension(path, $".{index}.log");
}
