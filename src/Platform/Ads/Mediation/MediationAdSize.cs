namespace Platform.Ads.Mediation;

/// <summary>A banner size in pixels; adaptive banners fill the given width.</summary>
public readonly record struct MediationAdSize(int Width, int Height, bool IsAdaptive = false)
{
    public static MediationAdSize Banner { get; } = new(320, 50);

    public static MediationAdSize MediumRectangle { get; } = new(300, 250);
}
