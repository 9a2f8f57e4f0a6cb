using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Platform.Backend;

/// <summary>
/// The document form of remote config: one JSON object from key to value. A string value is taken as is;
/// objects, arrays and other scalars are kept as their compact JSON text.
/// </summary>
internal static class ConfigDocument
{
    private static readonly JsonWriterOptions CompactWriter = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <exception cref="RemoteConfigFetchException">The bytes are not one JSON object of valid text.</exception>
    public static Dictionary<string, string> Parse(ReadOnlyMemory<byte> utf8)
    {
        if (utf8.Span.StartsWith(Utf8Bom))
            utf8 = utf8[Utf8Bom.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8);
        }
        catch (JsonException e)
        {
            throw new RemoteConfigFetchException(FetchFailureReason.Error, $"the document is not JSON: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}", inner: e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"the document is a JSON {document.RootElement.ValueKind}, not an object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                foreach (var member in document.RootElement.EnumerateObject())
                    values[member.Name] = TextOf(member.Value);
            }
            catch (InvalidOperationException e)
            {
                // Invalid UTF-8 or a lone surrogate inside a string: well-formed JSON, but no text.
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"the document holds text that is not valid Unicode: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}", inner: e);
            }
            return values;
        }
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, string> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, CompactWriter))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static string TextOf(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString() ?? string.Empty;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, CompactWriter))
            value.WriteTo(writer);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
