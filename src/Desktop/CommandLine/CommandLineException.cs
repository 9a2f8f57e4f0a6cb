namespace Desktop.CommandLine;

/// <summary>A command line the program cannot run with; the message is shown to the user as it stands.</summary>
public sealed class CommandLineException(string message) : Exception(message);
