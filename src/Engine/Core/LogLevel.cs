namespace Engine.Core;

/// <summary>Severity of a developer-log line, in the engine's own order.</summary>
public enum LogLevel
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,

    /// <summary>Chatter of the services layer: kept out of the console and the log file unless asked for.</summary>
    Debug,
}
