/*
 * Carries four switches and one bonus amount, registered as a default under "GameRemote".
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class GameRemote : BaseRemoteConfigDataType
{
    public bool NoInternetBlock;
    public bool useAdsIngame;
    public bool ShowMoregameVictory;
    public bool useAppopenFloor;
    public int BonusDiamondRewardAds;
}
