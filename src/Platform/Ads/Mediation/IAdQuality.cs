namespace Platform.Ads.Mediation;

/// <summary>The mediation service's ad-quality module.</summary>
public interface IAdQuality
{
    bool IsInitialized { get; }

    void Initialize(string appKey);
}
