/*
 * Holds general game switches and a diamond bonus; renaming a field breaks its JSON match.
 */
namespace Quorel.FirebaseService;

public sealed class GameRemote
{
    public bool NoInternetBlock;
    public bool useAdsIngame;
    public bool ShowMoregameVictory;
    public bool useAppopenFloor;
    public int BonusDiamondRewardAds;
}
