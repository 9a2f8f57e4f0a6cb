namespace QuorelSDK.Runtime.Ad;

/// <summary>Fixed limits of the ad layer.</summary>
public static class AdsDefaultConfig
{
    public const int MaxAppOpenRetries = 5;
}
