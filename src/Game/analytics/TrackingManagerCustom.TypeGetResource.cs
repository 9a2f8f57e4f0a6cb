namespace Quorel.Analytics;

public static partial class TrackingManagerCustom
{
    /// <summary>How a resource was obtained. Sent as the value names.</summary>
    public enum TypeGetResource
    {
        None = 0,
        BuyIAP = 1,
        RewardEndLevel = 2,
        Reward = 3,
        Spin = 4,
        BuySong = 5,
        UnlockSkin = 6,
        X2Reward = 7,
        Victory = 8,
    }
}
