/*
 * Carries three integer lists under "SkinConfig", empty until filled.
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class SkinConfig : BaseRemoteConfigDataType
{
    public int[] ListTotalSkin = [];
    public int[] Cost = [];
    public int[] TypeSkinResource = [];
}
