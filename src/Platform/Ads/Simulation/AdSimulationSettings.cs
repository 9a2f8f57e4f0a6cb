using Engine.Core;
using Engine.Json;
using Engine.Storage;

namespace Platform.Ads.Simulation;

/// <summary>The settings file of the simulated ad SDKs, shipped as Resources/AdSimulation.json.</summary>
[Serializable]
public sealed class AdSimulationSettings
{
    public const string ResourceName = "AdSimulation";

    /// <summary>Seeds every outcome: the same seed and the same calls give the same ads.</summary>
    public int seed = 1;

    public NetworkSimulation network = new();

    public MediationSimulation mediation = new();

    public NativeViewSimulation nativeViews = new();

    public HouseNativeSimulation houseNative = new();

    public ConsentSimulation consent = new();

    public ViewerSimulation viewer = new();

    public List<AdCreative> creatives = [];

    /// <summary>The shipped settings; the defaults of every field, with a warning, when the file is missing or unreadable.</summary>
    public static AdSimulationSettings Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (text is null)
        {
            Log.Warning("Ad simulation settings " + ResourceName + " are missing, defaults are used");
            return new AdSimulationSettings();
        }
        try
        {
            return JsonUtility.FromJson<AdSimulationSettings>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning("Ad simulation settings " + ResourceName + " are unreadable, defaults are used: " + e.Message);
            return new AdSimulationSettings();
        }
    }
}
