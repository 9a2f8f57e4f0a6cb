using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>A stage kept under a name: its theme, the loop variant of the normal theme and who stands where.</summary>
public sealed record SavedSong(long Id, string Name, GameModeName Theme, int LoopVariant, IReadOnlyList<SongSlot> Slots, DateTime SavedUtc);
