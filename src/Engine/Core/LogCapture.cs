/*
 * Records the lines raised by Log.MessageLogged from construction until Dispose; a lock guards the
 * list, because a line arrives on whichever thread logged it.
 */
namespace Engine.Core;

/// <summary>Collects log lines while alive; used by tests and by the trace writer.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly Lock gate = new();

    public LogCapture() => Log.MessageLogged += OnMessage;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get { lock (gate) { return lines.ToArray(); } }
    }

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    /// <summary>
    /// True only when a whole line equals the text, not when a line merely includes it.
    /// </summary>
    public bool Contains(string text) => Texts.Contains(text);

    public int Count(string text) => Texts.Count(t => t == text);

    public void Clear()
    {
        lock (gate) { lines.Clear(); }
    }

    public void Dispose() => Log.MessageLogged -= OnMessage;

    private void OnMessage(LogLevel level, string text)
    {
        lock (gate) { lines.Add((level, text)); }
    }
}
