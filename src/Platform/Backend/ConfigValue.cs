namespace Platform.Backend;

/// <summary>One remote-config value as text, with where it came from.</summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source);
