namespace QuorelSDK.Runtime.Ad.Managers;

/// <summary>The ad layer's configuration. It holds no settings yet: the layer's adapters take theirs from the settings asset.</summary>
public sealed class AdsConfigController
{
}
