namespace QuorelSDK.Runtime.RemoteConfig;

/// <summary>The services layer's records, with the extra entries other code adds under keys of its own.</summary>
public sealed class RemoteConfigData
{
    public ApiInfo apiInfo = new();
    public BannerConfig bannerConfig = new();
    public DailyRewardConfig dailyRewardConfig = new();
    public FirebaseConfig firebaseConfig = new();
    public GameRemote gameRemote = new();
    public IAPConfig iapConfig = new();
    public ItemInGameConfig itemInGameConfig = new();
    public RateConfig rateConfig = new();
    public ShopConfig shopConfig = new();
    public SkinConfig skinConfig = new();
    public SpinConfig spinConfig = new();
    public StoreConfig storeConfig = new();

    public Dictionary<string, object> additionalData = new(StringComparer.Ordinal);

    /// <summary>The registered records by key, then the additional entries, which win over equal keys.</summary>
    public Dictionary<string, object> GetDefaultDictionary()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, record) in new[]
                 {
                     dailyRewardConfig.GetDictionaryItem(),
                     firebaseConfig.GetDictionaryItem(),
                     iapConfig.GetDictionaryItem(),
                     gameRemote.GetDictionaryItem(),
                     itemInGameConfig.GetDictionaryItem(),
                 })
            defaults[key] = record;
        foreach (var (key, value) in additionalData)
            defaults[key] = value;
        return defaults;
    }
}
