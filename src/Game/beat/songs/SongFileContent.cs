namespace JinglooBeat;

/// <summary>What a <c>.jbsong</c> file holds, as JSON: the data of a song code, and the song's name.</summary>
public sealed record SongFileContent(int Version, string? Name, string Theme, int LoopVariant, SongSlot[] Slots);
