using System.Text.Json;
using System.Text.Json.Serialization;

namespace Desktop.Hosting;

/// <summary>window.json's JSON, generated at build time (no reflection): camel-case names, indented.</summary>
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext
{
    public static WindowPlacementJson Indented { get; } = new(new JsonSerializerOptions
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    });
}
