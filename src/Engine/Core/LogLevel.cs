namespace Engine.Core;

/// <summary>Severity of a developer-log line, in the engine's own order.</summary>
public enum LogLevel
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
