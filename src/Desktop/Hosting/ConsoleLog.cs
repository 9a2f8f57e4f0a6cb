using Engine.Core;

namespace Desktop.Hosting;

/// <summary>Echoes log lines to stderr with their level; info lines only when verbose, so the console stays quiet.</summary>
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
        if (level == LogLevel.Log && !verbose)
            return;
        lock (gate)
        {
            output.WriteLine($"[{level}] {text}");
        }
    }
}
