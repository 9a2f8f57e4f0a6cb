namespace Platform.Backend;

/// <summary>The fault of a failed fetch task; the same reason is in the service's fetch information.</summary>
public sealed class RemoteConfigFetchException(FetchFailureReason reason, string message, DateTime? throttledEndTime = null, Exception? inner = null)
    : Exception(message, inner)
{
    public FetchFailureReason Reason { get; } = reason;

    /// <summary>UTC end of the throttle window when <see cref="Reason"/> is throttled.</summary>
    public DateTime? ThrottledEndTime { get; } = throttledEndTime;
}
