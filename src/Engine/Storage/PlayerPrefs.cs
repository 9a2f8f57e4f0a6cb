using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Small typed preferences kept in one JSON file of the data folder. Read on first use; changes stay in memory
/// until <see cref="Save"/>, which replaces the file atomically. Each entry is stored as
/// <c>"key": {"int": 3}</c>, <c>{"float": 0.5}</c> or <c>{"string": "text"}</c>.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "PlayerPrefs.json";

    /// <summary>A larger file is not read: it is reported as unreadable.</summary>
    public const int MaxFileBytes = 16 * BoundedFile.MiB;

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static Dictionary<string, object>? values;
    private static bool dirty;

    private static string FilePath => System.IO.Path.Combine(DataFolder.Path, FileName);

    private static Dictionary<string, object> Values => values ??= Load();

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public static void SetInt(string key, int value) => Set(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;

    public static void SetFloat(string key, float value) => Set(key, value);

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key) => dirty |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        dirty = true;
    }

    /// <summary>Writes the changes since the last save. A failed write is logged and retried by the next save.</summary>
    public static void Save()
    {
        if (!dirty)
            return;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize(Values));
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("PlayerPrefs could not be saved: " + e.Message);
        }
    }

    /// <summary>Forgets the loaded values and unsaved changes; the file is read again on next use.</summary>
    internal static void Reset()
    {
        values = null;
        dirty = false;
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        dirty = true;
    }

    /// <summary>
    /// Every readable entry of the file. A file that is not JSON, or holds entries that cannot be read, is set aside
    /// (<c>PlayerPrefs.damaged-TIME.json</c>) with a warning; what could be read is written anew at the next save.
    /// </summary>
    private static Dictionary<string, object> Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
            return [];
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("PlayerPrefs file could not be read: " + TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength));
            return [];
        }
        var result = new Dictionary<string, object>();
        string? damage;
        try
        {
            damage = Parse(bytes, result);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            damage = "it is not JSON of valid text: " + TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength);
        }
        if (damage is null)
            return result;
        var aside = DamagedFile.SetAside(path);
        Log.Warning($"PlayerPrefs file is damaged ({damage}); {result.Count} entries kept, the file {(aside is null ? "is replaced at the next save" : "set aside as " + aside)}");
        dirty = true;
        return result;
    }

    /// <summary>
    /// Reads the readable entries into <paramref name="result"/>, one after another, so a file cut short keeps every
    /// entry before the cut; returns what was wrong, or null when nothing was.
    /// </summary>
    private static string? Parse(byte[] bytes, Dictionary<string, object> result)
    {
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            using var document = JsonDocument.Parse(bytes);
            return "it is a JSON " + document.RootElement.ValueKind + ", not an object";
        }
        var unreadable = new List<string>();
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                using var entry = JsonDocument.ParseValue(ref reader);
                if (TryRead(entry.RootElement, out var value))
                    result[name] = value;
                else
                    unreadable.Add(TextExcerpt.Of(name));
            }
            // Anything after the object's end is an error too.
            while (reader.Read())
            {
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return "it is cut short or not JSON of valid text: " + TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength);
        }
        return unreadable.Count == 0 ? null : $"unreadable entries: {string.Join(", ", unreadable.Take(5))}{(unreadable.Count > 5 ? ", …" : "")}";
    }

    private static bool TryRead(JsonElement tagged, out object value)
    {
        value = 0;
        if (tagged.ValueKind != JsonValueKind.Object)
            return false;
        using var members = tagged.EnumerateObject();
        if (!members.MoveNext())
            return false;
        var (tag, content) = (members.Current.Name, members.Current.Value);
        if (members.MoveNext())
            return false;
        try
        {
            switch (tag)
            {
                case IntTag when content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out var i):
                    value = i;
                    return true;
                case FloatTag when content.ValueKind == JsonValueKind.Number && content.TryGetSingle(out var f) && float.IsFinite(f):
                    value = f;
                    return true;
                case StringTag when content.ValueKind == JsonValueKind.String:
                    value = content.GetString()!;
                    return true;
                default:
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // A string of invalid text (a lone surrogate): the entry is unreadable.
            return false;
        }
    }

    private static byte[] Serialize(Dictionary<string, object> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i: writer.WriteNumber(IntTag, i); break;
                    case float f: writer.WriteNumber(FloatTag, f); break;
                    default: writer.WriteString(StringTag, (string)value); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
