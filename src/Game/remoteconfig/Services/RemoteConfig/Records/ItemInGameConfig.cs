/*
 * Carries the in-game item counts, zero until set, registered as a default under
 * "ItemInGameConfig".
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class ItemInGameConfig : BaseRemoteConfigDataType
{
    public int ShuffleCount;
    public int UndoCount;
    public int ExtraCount;
    public int HourglassCount;
    public int CleanerCount;
    public int FreedomCount;
    public int ItemTypeCount;
}
