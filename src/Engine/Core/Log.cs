namespace Engine.Core;

/// <summary>The engine's developer log. Hosts and tests subscribe to <see cref="MessageLogged"/>.</summary>
public static class Log
{
    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static void Write(LogLevel level, object? message) =>
        MessageLogged?.Invoke(level, message?.ToString() ?? string.Empty);

    public static void Info(object? message) => Write(LogLevel.Log, message);

    public static void Debug(object? message) => Write(LogLevel.Debug, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());
}
