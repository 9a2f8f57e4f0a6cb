using Assets.UI;
using Engine.Graphics;
using Quorel.PubScale;

namespace Scenes.CrossPromo;

/// <summary>The built-in house banners, one per size, each leading to the store page of this game.</summary>
public static class HouseBanners
{
    /// <summary>The game id the built-in banners report on a click.</summary>
    public const string BuiltInGameId = "jingloo_beat";

    public static int HeightOf(TypeSizeImgMoreGamePubScale size) => size switch
    {
        TypeSizeImgMoreGamePubScale.S988x312 => 312,
        TypeSizeImgMoreGamePubScale.S988x632 => 632,
        _ => 360,
    };

    public static MoreGamePubScale[] BuiltIn(string storeLink) =>
    [
        Banner(TypeSizeImgMoreGamePubScale.S988x360, UiSprites.HouseBanner988x360, storeLink),
        Banner(TypeSizeImgMoreGamePubScale.S988x312, UiSprites.HouseBanner988x312, storeLink),
        Banner(TypeSizeImgMoreGamePubScale.S988x632, UiSprites.HouseBanner988x632, storeLink),
    ];

    private static MoreGamePubScale Banner(TypeSizeImgMoreGamePubScale size, Sprite sprite, string storeLink) =>
        new() { type = size, spriteGame = sprite, linkGame = storeLink, idGame = BuiltInGameId };
}
