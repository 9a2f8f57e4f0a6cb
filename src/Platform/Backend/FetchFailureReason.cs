namespace Platform.Backend;

/// <summary>Why the last fetch failed; <see cref="None"/> while it has not failed.</summary>
public enum FetchFailureReason
{
    None,
    Error,
    Throttled,
}
