using Engine.Core;

namespace Desktop.Hosting;

/// <summary>How a log entry is written out: on one line, whatever line breaks its text holds.</summary>
internal static class LogLine
{
    /// <summary>The text with each line break written as \n, so that one entry is one line.</summary>
    public static string OneLine(string text) =>
        text.Contains('\n') || text.Contains('\r') ? text.Replace("\r\n", "\n").Replace('\r', '\n').Replace("\n", "\\n") : text;

    /// <summary>"[Warning] text", as the console shows it.</summary>
    public static string WithLevel(LogLevel level, string text) => $"[{level}] {OneLine(text)}";
}
