namespace Platform.Backend;

/// <summary>
/// How the desktop stand-in of the mobile backend behaves. A plain record so the program's settings file
/// and the command line can fill it; every member has a working default.
/// </summary>
public sealed record BackendSettings
{
    /// <summary>A file path or an http(s) address of the remote-config document; null or blank means none.</summary>
    public string? ConfigSource { get; init; }

    /// <summary>Longest wait for the whole remote-config document, headers and body together.</summary>
    public TimeSpan FetchTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>What the readiness check answers.</summary>
    public DependencyStatus ReadinessStatus { get; init; } = DependencyStatus.Available;

    /// <summary>How long the readiness check takes; <see cref="Timeout.InfiniteTimeSpan"/> never answers.</summary>
    public TimeSpan ReadinessDelay { get; init; } = TimeSpan.Zero;
}
