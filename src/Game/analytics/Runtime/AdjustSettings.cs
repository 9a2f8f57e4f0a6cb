namespace QuorelSDK.Runtime.Analytics;

/// <summary>The attribution app tokens: opaque values that only the shipped settings file holds.</summary>
[Serializable]
public sealed class AdjustSettings
{
    public string appTokenAndroid = string.Empty;
    public string appTokenIos = string.Empty;
}
