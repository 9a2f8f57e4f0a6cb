/*
 * Says whether an adapter is ready; DesktopAdNetwork reports Ready.
 */
namespace Platform.Ads.Network;

public enum AdapterState
{
    NotReady,
    Ready,
}
