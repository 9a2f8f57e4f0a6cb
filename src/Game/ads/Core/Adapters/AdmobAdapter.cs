using QuorelSDK.Runtime.Ad.Types;

namespace QuorelSDK.Runtime.Ad.Adapters;

/// <summary>The ad network's adapter. It reports itself ready; the network's ads run through the game's own managers.</summary>
public sealed class AdmobAdapter : ManagedNetworkAdAdapter
{
    public override void Initialize() => ReportInitialized(AdNetworkType.Admob);

    public void CreateBanner(AdPosition position)
    {
    }

    public void LoadBanner(AdPosition position, bool isCollapsible)
    {
    }

    public void DestroyNativeFullscreen()
    {
    }
}
