/*
 * Carries store links, an update switch and a version list under "StoreConfig".
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class StoreConfig : BaseRemoteConfigDataType
{
    public string GooglePlayLinkGame = string.Empty;
    public string AppStoreLinkGame = string.Empty;
    public bool ForceUpdate;
    public string[] ListVersion = [];
}
