using System.Text.Json;
using System.Text.Json.Serialization;

namespace Desktop.Setup;

/// <summary>The settings file's JSON, generated at build time (no reflection): names in any case, comments, trailing commas.</summary>
[JsonSerializable(typeof(ProgramSettings))]
internal sealed partial class ProgramSettingsJson : JsonSerializerContext
{
    public static ProgramSettingsJson Lenient { get; } = new(new JsonSerializerOptions
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });
}
