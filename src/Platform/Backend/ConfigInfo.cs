namespace Platform.Backend;

/// <summary>What is known about the fetches so far. Times are UTC.</summary>
public sealed record ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime? ThrottledEndTime,
    DateTime? FetchTime)
{
    public static ConfigInfo Initial { get; } = new(LastFetchStatus.NoFetchYet, FetchFailureReason.None, null, null);
}
