using Engine.Graphics;
using QuorelSDK.Runtime.Ad.Types;
using QuorelSDK.Runtime.QuorelDebug;

namespace QuorelSDK.Runtime.Ad.Adapters;

/// <summary>The mediation network's adapter. It reports itself ready; the network's ads run through the game's own managers.</summary>
public sealed class IronSourceAdapter : ManagedNetworkAdAdapter
{
    public const string InitializingMessage = "Initializing IronSourceAdapter";

    public override void Initialize()
    {
        QuorelLogger.LogColor(Color.Green, InitializingMessage);
        ReportInitialized(AdNetworkType.IronSource);
    }

    public void LoadBanner(AdPosition position, string placementName)
    {
    }
}
