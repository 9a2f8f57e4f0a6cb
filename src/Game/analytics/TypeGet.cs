namespace Quorel.Analytics;

/// <summary>How a resource was obtained or spent. Sent as the value names.</summary>
public enum TypeGet
{
    None = 0,
    Free = 1,
    Coin = 2,
    Diamond = 3,
    Ads = 4,
    Spin = 5,
    Spend = 6,
    Buy_With_Ticket = 7,
    Reward_Ad = 8,
    Buy_With_Coin = 9,
    Buy_iap = 10,
    Bonus_reward_daily = 11,
}
