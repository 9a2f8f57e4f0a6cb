using System.Text.Json.Nodes;

namespace Desktop.Tests.Program;

/// <summary>
/// A remote-configuration file for one run: the records it names, each starting from the shipped defaults with the
/// values a test changes, in the order first named.
/// </summary>
public sealed class RemoteConfigFile
{
    private readonly JsonNode defaults =
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "RemoteConfigDefaults.json")))!;

    private readonly JsonObject document;

    public RemoteConfigFile()
        : this(everyRecord: false)
    {
    }

    private RemoteConfigFile(bool everyRecord) => document = everyRecord ? defaults.DeepClone().AsObject() : new JsonObject();

    /// <summary>A file that holds every shipped record, not only the ones it changes.</summary>
    public static RemoteConfigFile EveryRecord() => new(everyRecord: true);

    /// <summary>Sets one value of a shipped record.</summary>
    public RemoteConfigFile Set(string record, string key, JsonNode? value)
    {
        if (!document.ContainsKey(record))
            document[record] = defaults[record]!.DeepClone();
        document[record]![key] = value;
        return this;
    }

    /// <summary>
    /// No banner in the run: the screens keep the whole window, the layout that a test's fixed window pixels are
    /// taken from (a banner fits every screen into the room above it).
    /// </summary>
    public RemoteConfigFile WithoutBanner() => Set("ApiInfor", "LevelStartShowBanner", int.MaxValue);

    /// <summary>A whole record, as given.</summary>
    public RemoteConfigFile Add(string record, JsonNode value)
    {
        document[record] = value;
        return this;
    }

    /// <summary>Writes the file; its path.</summary>
    public string WriteTo(string path)
    {
        File.WriteAllText(path, document.ToJsonString());
        return path;
    }
}
