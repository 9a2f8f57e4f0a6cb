namespace Platform.Backend;

/// <summary>Where a remote-config value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither activated nor a default: the empty value.</summary>
    StaticValue,
    DefaultValue,
    RemoteValue,
}
