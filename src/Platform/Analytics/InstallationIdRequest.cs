namespace Platform.Analytics;

/// <summary>
/// Asks for a per-installation id by name. <see cref="Candidate"/> is stored when the database has none yet,
/// and is also the answer when the id cannot be stored at all, so the caller is always answered.
/// </summary>
internal sealed record InstallationIdRequest(string Name, string Candidate)
{
    public TaskCompletionSource<string> Reply { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
