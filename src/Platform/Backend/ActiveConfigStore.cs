using Engine.Core;
using Engine.Storage;

namespace Platform.Backend;

/// <summary>Keeps the activated remote-config values in one JSON file of the data folder between runs.</summary>
internal sealed class ActiveConfigStore(string dataFolder)
{
    public const string FileName = "remote_config.json";

    private readonly string path = Path.Combine(dataFolder, FileName);

    /// <summary>The values of the last run; none when the file is missing or unreadable.</summary>
    public Dictionary<string, string> Load()
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return [];
            if (info.Length > ConfigSourceReader.MaxDocumentBytes)
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"it is larger than {ConfigSourceReader.MaxDocumentBytes} bytes");
            return ConfigDocument.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is RemoteConfigFetchException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Stored remote config {path} is unreadable, defaults serve until the next activation: {e.Message}");
            return [];
        }
    }

    public void Save(IReadOnlyDictionary<string, string> values)
    {
        Directory.CreateDirectory(dataFolder);
        AtomicFile.WriteAllBytes(path, ConfigDocument.Serialize(values));
    }
}
