namespace Platform.Backend;

/// <summary>State of the most recent remote-config fetch.</summary>
public enum LastFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}
