using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Json;

/// <summary>
/// JSON of plain records: public fields and <see cref="SerializeFieldAttribute"/> fields, base class first, in
/// declaration order; no properties. Enums are integers, lists and arrays are arrays, nested records are objects.
/// Reading keeps the initial value of every field the text does not mention and ignores members it does not know.
/// </summary>
public static class JsonUtility
{
    /// <summary>What a trimmed build keeps of a record type for this class: everything, its base classes' too.</summary>
    public const DynamicallyAccessedMemberTypes RecordMembers = DynamicallyAccessedMemberTypes.All;

    private const int MaxDepth = 64;

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = MaxDepth };

    /// <summary>Writes the record; invalid for null and for anything that is not a plain record.</summary>
    public static string ToJson(object obj, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var type = RequireRecord(SerializableTypes.Kept(obj.GetType()));
        var options = new JsonWriterOptions
        {
            Indented = pretty,
            IndentSize = 4,
            MaxDepth = MaxDepth,
            // The text is data, not markup: keep non-ASCII letters readable instead of \u-escaping them.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, options))
            JsonRecordWriter.WriteRecord(writer, type, obj);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>A new record read from the text. Throws <see cref="JsonException"/> on invalid or mistyped JSON.</summary>
    public static T FromJson<[DynamicallyAccessedMembers(RecordMembers)] T>(string json) => (T)FromJson(json, typeof(T));

    public static object FromJson(string json, [DynamicallyAccessedMembers(RecordMembers)] Type type)
    {
        var contract = RecordContract.For(RequireRecord(type));
        using var document = JsonDocument.Parse(json, ReadOptions);
        return JsonRecordReader.Populate(document.RootElement, contract, contract.CreateInstance());
    }

    /// <summary>
    /// A new record read from the text, member by member: a member whose value cannot be read is handed to
    /// <paramref name="unreadableMember"/> (its name and why) and keeps the fresh record's value. Throws
    /// <see cref="JsonException"/> when the text is not a JSON object.
    /// </summary>
    public static object FromJson(string json, [DynamicallyAccessedMembers(RecordMembers)] Type type, Action<string, JsonException> unreadableMember)
    {
        ArgumentNullException.ThrowIfNull(unreadableMember);
        var contract = RecordContract.For(RequireRecord(type));
        using var document = JsonDocument.Parse(json, ReadOptions);
        return JsonRecordReader.Populate(document.RootElement, contract, contract.CreateInstance(), unreadableMember);
    }

    /// <summary>Reads the text into an existing record, leaving the fields it does not mention as they are.</summary>
    public static void FromJsonOverwrite(string json, object objectToOverwrite)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        var contract = RecordContract.For(RequireRecord(SerializableTypes.Kept(objectToOverwrite.GetType())));
        using var document = JsonDocument.Parse(json, ReadOptions);
        JsonRecordReader.Populate(document.RootElement, contract, objectToOverwrite);
    }

    [return: DynamicallyAccessedMembers(RecordMembers)]
    private static Type RequireRecord([DynamicallyAccessedMembers(RecordMembers)] Type type) =>
        SerializableTypes.IsRecord(type)
            ? type
            : throw new ArgumentException($"{type.Name} is not a plain record with serializable fields.", nameof(type));
}
