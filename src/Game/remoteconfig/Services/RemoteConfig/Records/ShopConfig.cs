/*
 * Carries heart amounts, heart prices and theme prices under "ShopConfig"; the pack or theme
 * number is part of the field name, so a further pack needs new fields, not a longer list.
 */
namespace QuorelSDK.Runtime.RemoteConfig;

public sealed class ShopConfig : BaseRemoteConfigDataType
{
    public int HeartFreeAmount;
    public int HeartPack1Amount;
    public int HeartPack2Amount;
    public int HeartPack3Amount;
    public int HeartPack4Amount;
    public int HeartPack5Amount;
    public int HeartPack1Price;
    public int HeartPack2Price;
    public int HeartPack3Price;
    public int HeartPack4Price;
    public int HeartPack5Price;
    public int Theme1Price;
    public int Theme2Price;
    public int Theme3Price;
    public int Theme4Price;
    public int Theme5Price;
    public int Theme6Price;
}
