namespace Platform.Ads.Simulation;

/// <summary>The house native-ads SDK's one format.</summary>
[Serializable]
public sealed class HouseNativeSimulation
{
    public AdFormatSimulation native = new();
}
