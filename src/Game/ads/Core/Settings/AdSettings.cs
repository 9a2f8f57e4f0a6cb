using Engine.Json;
using Engine.Storage;
using QuorelSDK.Runtime.Ad.Types;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Ad.Settings;

/// <summary>The ad layer's settings file: which networks serve ads, in which order, and each network's settings.</summary>
[Serializable]
public sealed class AdSettings
{
    public const string ResourceName = "QuorelAdSettings";

    public bool setupManually;
    public AdNetworkType primaryAdapter = AdNetworkType.Admob;
    public List<AdNetworkType> secondaryAdapters = [];
    public AdmobSettings admobSettings = new();
    public LevelPlaySettings levelPlaySettings = new();

    /// <summary>
    /// The shipped settings, or null when the file is absent. A file that does not parse is logged and counts as
    /// absent, so a damaged file never stops the game.
    /// </summary>
    public static AdSettings? Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (text is null)
            return null;
        try
        {
            return JsonUtility.FromJson<AdSettings>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            QuorelLogger.LogError(ResourceName + " could not be read: " + e.Message);
            return null;
        }
    }
}
