namespace QuorelSDK.Runtime.Ad.Types;

/// <summary>The reward a rewarded ad grants.</summary>
[Serializable]
public sealed class GdkReward
{
    public string Type = string.Empty;
    public double Amount;
}
