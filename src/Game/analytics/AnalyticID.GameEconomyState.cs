namespace Quorel.Analytics;

public static partial class AnalyticID
{
    /// <summary>Direction of a currency change. Sent as the value names.</summary>
    public enum GameEconomyState
    {
        none = 0,
        spend = 1,
        earn = 2,
    }
}
