using Engine.Storage;

namespace Quorel.SaveData;

/// <summary>Removal of the stored values.</summary>
public static class SaveGameManager
{
    private const string Extension = ".dat";

    /// <summary>Deletes every file at the top of the data folder whose name ends in ".dat"; nothing else is touched.</summary>
    public static void DeleteAllSave()
    {
        var files = Directory.EnumerateFiles(DataFolder.Path, "*", SearchOption.TopDirectoryOnly)
            .Where(f => f.EndsWith(Extension, StringComparison.Ordinal))
            .ToList();
        foreach (var file in files)
            File.Delete(file);
    }
}
