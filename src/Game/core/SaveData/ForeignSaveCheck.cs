using Engine.Core;
using Engine.Storage;

namespace Quorel.SaveData;

/// <summary>
/// Stored values are named and scrambled after the device identity, so values saved under another account or on
/// another machine cannot be read here. Before a whole-store load this says so once, rather than resetting silently.
/// </summary>
public static class ForeignSaveCheck
{
    private const string Extension = ".dat";

    /// <summary>Warns when the data folder holds stored values but none under this device's names.</summary>
    public static void WarnIfOnlyForeign()
    {
        var folder = DataFolder.Path;
        var stored = Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.TopDirectoryOnly).Count();
        if (stored == 0)
            return;
        var ours = Enum.GetValues<eData>().Where(key => key != eData.None).Any(key => File.Exists(SaveUtility<int>.PathOf(key)));
        if (ours)
            return;
        Log.Warning($"The data folder {folder} holds {stored} saved values of another account or machine; they cannot be read here, so this one starts fresh");
    }
}
