namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>What happened to an adapter itself.</summary>
public enum AdAdapterAction
{
    Initialized = 0,
}
