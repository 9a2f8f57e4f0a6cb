/*
 * Only records that ad quality was switched on: a non-empty key sets the flag, an empty one leaves
 * it unchanged.
 */
using Engine.Core;

namespace Platform.Ads.Mediation;

internal sealed class DesktopAdQuality : IAdQuality
{
    public bool IsInitialized { get; private set; }

    public void Initialize(string appKey)
    {
        if (string.IsNullOrEmpty(appKey))
        {
            Log.Warning("Ad quality needs the app key; it stays off");
            return;
        }
        IsInitialized = true;
    }
}
