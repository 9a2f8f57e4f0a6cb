using System.Text.Json;
using static Quorel.Analytics.AnalyticID;

namespace JinglooBeat;

/// <summary>A song in a <c>.jbsong</c> file: the same data as a song code, as JSON, with the song's name.</summary>
public static class SongFile
{
    public const string Extension = ".jbsong";

    /// <summary>Far more than any song needs: a bigger file is not read.</summary>
    public const int MaxBytes = 64 * 1024;

    public const string NotASongMessage = "That file is not a song";

    public static bool IsSongFile(string path) => path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase);

    public static string ToJson(SavedSong song) =>
        JsonSerializer.Serialize(new SongFileContent(SongCode.Version, song.Name, song.Theme.ToString(), song.LoopVariant, [.. song.Slots]), SongFileJson.Default.SongFileContent);

    /// <summary>The song of the file, named as the file says (or after the file), or null with the reason the player is told.</summary>
    public static (SavedSong? Song, string? Problem) Read(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return (null, $"'{file.Name}' cannot be found");
            if (file.Length > MaxBytes)
                return (null, NotASongMessage);
            return FromJson(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"'{Path.GetFileName(path)}' cannot be read");
        }
    }

    public static (SavedSong? Song, string? Problem) FromJson(string json, string fallbackName)
    {
        SongFileContent? content;
        try
        {
            content = JsonSerializer.Deserialize(json, SongFileJson.Default.SongFileContent);
        }
        catch (JsonException)
        {
            return (null, NotASongMessage);
        }
        if (content is null || content.Version < 1 || content.Slots is null)
            return (null, NotASongMessage);
        if (content.Version > SongCode.Version)
            return (null, "That song file is from a newer version of the game");
        var theme = content.Theme switch
        {
            nameof(GameModeName.beat_normal) => GameModeName.beat_normal,
            nameof(GameModeName.beat_horror) => GameModeName.beat_horror,
            _ => GameModeName.none,
        };
        if (theme == GameModeName.none || content.LoopVariant < 0 || !SongStore.ValidSlots(content.Slots)
            || content.Slots.Any(s => s.Muted && s.Soloed))
            return (null, NotASongMessage);
        var name = SongName.Normalize(content.Name, out _) ?? SongName.Normalize(fallbackName, out _) ?? SongCode.PastedName;
        return (new SavedSong(0, name, theme, content.LoopVariant, content.Slots, default), null);
    }
}
