namespace Quorel;

/// <summary>One reward a draw can give: what kind, its chance and weight, and the amounts it can grant.</summary>
public sealed class RewardConfig
{
    public int id;
    public float rate;
    public double weight;
    public ItemResourceType itemResourceType;
    public List<int> listRewardValue = [];
}
