using System.Text.Json.Serialization;

namespace JinglooBeat;

/// <summary>The JSON of a song's slots as the song store keeps them, generated at build time (default options).</summary>
[JsonSerializable(typeof(IReadOnlyList<SongSlot>))]
[JsonSerializable(typeof(SongSlot[]))]
internal sealed partial class SongSlotJson : JsonSerializerContext;
