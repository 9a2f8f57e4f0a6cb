namespace Platform.Ads.Simulation;

/// <summary>The native-ad view library's two formats.</summary>
[Serializable]
public sealed class NativeViewSimulation
{
    public AdFormatSimulation banner = new();

    public AdFormatSimulation fullScreen = new();
}
