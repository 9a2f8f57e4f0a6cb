namespace JinglooBeat;

/// <summary>
/// The songs that could be read, in name order, and a message for each row that was skipped; when the store itself
/// could not be read (busy, damaged), no songs and <see cref="Problem"/> saying why.
/// </summary>
public sealed record SongListing(IReadOnlyList<SavedSong> Songs, IReadOnlyList<string> Skipped, string? Problem = null);
