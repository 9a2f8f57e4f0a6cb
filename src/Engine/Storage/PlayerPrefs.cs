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

    private static Dictionary<string, object> Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
            return [];
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error("PlayerPrefs file is damaged and was started fresh: " + e.Message);
            return [];
        }
    }

    private static Dictionary<string, object> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var result = new Dictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var tagged = entry.Value.EnumerateObject().Single();
            result[entry.Name] = tagged.Name switch
            {
                IntTag => tagged.Value.GetInt32(),
                FloatTag => tagged.Value.GetSingle(),
                StringTag => tagged.Value.GetString()!,
                _ => throw new FormatException("Unknown entry type \"" + tagged.Name + "\" for key \"" + entry.Name + "\"."),
            };
        }
        return result;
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
