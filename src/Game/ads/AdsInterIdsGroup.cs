namespace Quorel;

/// <summary>Interstitial unit ids for one placement, tried in rotation.</summary>
[Serializable]
public sealed class AdsInterIdsGroup
{
    public AdPlace placement = AdPlace.in_game;
    public List<string> adsIds = [];
}
