namespace JinglooBeat;

/// <summary>One singer of a saved song: the stage slot, the roster key of the character and its mute and solo.</summary>
public sealed record SongSlot(int Slot, int Character, bool Muted, bool Soloed);
