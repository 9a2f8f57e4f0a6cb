using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// Echoes log entries to stderr with their level, one line each; info and debug lines only when verbose, so the console
/// stays quiet.
/// </summary>
internal sealed class ConsoleLog : IDisposable
{
    private readonly TextWriter output;
    private readonly bool verbose;
    private readonly Lock gate = new();

    public ConsoleLog(TextWriter output, bool verbose)
    {
        this.output = output;
        this.verbose = verbose;
        Log.MessageLogged += OnMessage;
    }

    public void Dispose() => Log.MessageLogged -= OnMessage;

    private void OnMessage(LogLevel level, string text)
    {
        if (level is LogLevel.Log or LogLevel.Debug && !verbose)
            return;
        lock (gate)
        {
            output.WriteLine(LogLine.WithLevel(level, text));
        }
    }
}
