namespace QuorelSDK.Runtime.Ad.Settings;

/// <summary>The mediation network's settings: its application keys, which are configuration.</summary>
[Serializable]
public sealed class LevelPlaySettings : BaseAdAdapterSettings
{
    public string appKeyAndroid = string.Empty;
    public string appKeyIos = string.Empty;
}
