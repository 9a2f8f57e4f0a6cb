namespace Platform.Backend;

/// <summary>A message pushed to the app: its id and its data pairs.</summary>
public sealed record RemoteMessage(string MessageId, IReadOnlyDictionary<string, string> Data);
