using QuorelSDK.Runtime.Ad.Types;

namespace QuorelSDK.Runtime.Ad.Settings;

/// <summary>What every network's settings carry: whether the network is on and which formats it serves.</summary>
[Serializable]
public abstract class BaseAdAdapterSettings
{
    public bool enabled;
    public AdTypes adTypes = AdTypes.All;

    /// <summary>True when every format of <paramref name="adType"/> is among <see cref="adTypes"/>.</summary>
    public virtual bool IsSupported(AdTypes adType) => (adTypes & adType) == adType;
}
