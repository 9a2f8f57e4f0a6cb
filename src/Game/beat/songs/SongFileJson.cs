using System.Text.Json.Serialization;

namespace JinglooBeat;

/// <summary>The JSON of a <c>.jbsong</c> file, generated at build time (members in camel case).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SongFileContent))]
internal sealed partial class SongFileJson : JsonSerializerContext;
