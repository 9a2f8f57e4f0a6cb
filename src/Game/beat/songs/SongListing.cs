namespace JinglooBeat;

/// <summary>The songs that could be read, in name order, and a message for each row that was skipped.</summary>
public sealed record SongListing(IReadOnlyList<SavedSong> Songs, IReadOnlyList<string> Skipped);
