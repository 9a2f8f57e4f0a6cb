namespace Quorel;

/// <summary>App-open unit ids for one placement, tried in rotation.</summary>
[Serializable]
public sealed class AdsIdsGroup
{
    public AppOpenPlacement placement;
    public List<string> adsIds = [];
}
