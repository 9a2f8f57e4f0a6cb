namespace Desktop.CommandLine;

/// <summary>One flag of the command line: its name, the name of its value (null for a switch) and what it sets.</summary>
public sealed record CommandLineFlag(string Name, string? ValueName, string Help, Action<CommandLineOptions, string> Apply)
{
    public bool TakesValue => ValueName is not null;

    public string Usage => TakesValue ? $"{Name} {ValueName}" : Name;
}
