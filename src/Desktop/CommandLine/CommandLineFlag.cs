namespace Desktop.CommandLine;

/// <summary>
/// One flag of the command line: its name, the name of its value (null for a switch), what it sets, and an optional
/// short name that means the same.
/// </summary>
public sealed record CommandLineFlag(string Name, string? ValueName, string Help, Action<CommandLineOptions, string> Apply, string? ShortName = null)
{
    public bool TakesValue => ValueName is not null;

    public string Usage => (ShortName is null ? "" : ShortName + ", ") + (TakesValue ? $"{Name} {ValueName}" : Name);

    public bool Answers(string name) => name == Name || (ShortName is not null && name == ShortName);
}
