namespace Quorel.FirebaseService;

/// <summary>A roster character of one theme; a positive <see cref="RewardAdCount"/> locks it behind a rewarded ad.</summary>
public sealed class ItemBeatCharacter
{
    public int Id;
    public int RewardAdCount;
}
