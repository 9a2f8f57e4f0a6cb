namespace Platform.Ads.Network;

/// <summary>A banner size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive = false)
{
    /// <summary>The standard 320×50 banner.</summary>
    public static AdSize Banner { get; } = new(320, 50);
}
