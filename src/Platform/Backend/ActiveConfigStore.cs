using Engine.Core;
using Engine.Storage;

namespace Platform.Backend;

/// <summary>
/// Keeps the activated remote-config values in one JSON file of the data folder between runs. A stored copy that
/// cannot be read is set aside (<c>remote_config.damaged-TIME.json</c>) and the defaults serve.
/// </summary>
internal sealed class ActiveConfigStore(string dataFolder)
{
    public const string FileName = "remote_config.json";

    /// <summary>
    /// The largest stored copy read back. Storing turns object values into escaped text, which can grow a fetched
    /// document up to twice its size, so the bound is that of a document at the fetch cap, stored.
    /// </summary>
    public const int MaxStoredBytes = 2 * ConfigSourceReader.MaxDocumentBytes + 64;

    private readonly string path = Path.Combine(dataFolder, FileName);

    /// <summary>The values of the last run; none when the file is missing or unreadable.</summary>
    public Dictionary<string, string> Load()
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return [];
            if (info.Length > MaxStoredBytes)
                throw new RemoteConfigFetchException(FetchFailureReason.Error, $"it is larger than {MaxStoredBytes} bytes");
            return ConfigDocument.Parse(BoundedFile.ReadAllBytes(path, MaxStoredBytes));
        }
        catch (RemoteConfigFetchException e)
        {
            var aside = DamagedFile.SetAside(path);
            Log.Warning($"Stored remote config {path} is damaged and was {(aside is null ? "left" : "set aside as " + aside)}; defaults serve until the next activation: {e.Message}");
            return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Stored remote config {path} is unreadable, defaults serve until the next activation: {TextExcerpt.Of(e.Message, TextExcerpt.ErrorLength)}");
            return [];
        }
    }

    public void Save(IReadOnlyDictionary<string, string> values)
    {
        Directory.CreateDirectory(dataFolder);
        AtomicFile.WriteAllBytes(path, ConfigDocument.Serialize(values));
    }
}
