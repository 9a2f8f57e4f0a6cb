using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using Quorel.PubScale;

namespace Scenes.CrossPromo;

/// <summary>
/// A native house-ad unit for a screen: the area the native-ads SDK draws its ad in (a placeholder card until the
/// first ad loads) and, beside it, the "more game" house banner button. The unit joins the unit stack while its
/// object is active, so a screen shows the unit by activating the returned object and hides it by deactivating it.
/// </summary>
public static class NativeHouseAdUnit
{
    public static readonly Vector2 AdSize = new(720f, 260f);

    /// <summary>The house banner shown at 988 pixels wide at this width.</summary>
    public const float BannerWidth = 494f;

    /// <summary>
    /// Builds the unit under <paramref name="parent"/>, centred at <paramref name="position"/>. <paramref name="adTag"/>
    /// names the area in logs and reports; <paramref name="bannerIndex"/> picks the remote house banner, and
    /// <paramref name="bannerSize"/> the built-in one used when there is none. The unit hides while a popup covers it.
    /// </summary>
    public static PubscaleAdItemController Build(Transform parent, Vector2 position, string adTag, int bannerIndex = 0,
        TypeSizeImgMoreGamePubScale bannerSize = TypeSizeImgMoreGamePubScale.S988x360)
    {
        var bannerHeight = BannerWidth * HouseBanners.HeightOf(bannerSize) / 988f;
        var total = new Vector2(AdSize.X + 30f + BannerWidth, MathF.Max(AdSize.Y, bannerHeight));
        var root = UiFactory.Node(parent, "NativePubScale " + adTag, total, position);
        root.GameObject.SetActive(false);

        var adArea = UiFactory.Node(root, "AdArea", AdSize, new Vector2(-total.X / 2f + AdSize.X / 2f, 0f));
        // The card and its shadow under one object, so the placeholder hides whole.
        var placeholder = UiFactory.Node(adArea, "Placeholder", AdSize, Vector2.Zero);
        var card = UiFactory.Panel(placeholder, "Card", AdSize, Vector2.Zero, UiPalette.PanelFace);
        UiFactory.Label(card.Transform, "Label", "AD", UiType.Title, UiPalette.TextMuted, AdSize, Vector2.Zero);
        var display = UiFactory.Node(adArea, "AdDisplay", AdSize, Vector2.Zero);
        display.GameObject.SetActive(false);
        var slot = adArea.GameObject.AddComponent<PubScaleNativeAd>();
        slot.adTag = adTag;
        slot.adDisplayObject = display.GameObject;
        slot.placeholderObject = placeholder.GameObject;

        var bannerRect = UiFactory.Node(root, "MoreGameBanner", new Vector2(BannerWidth, bannerHeight), new Vector2(total.X / 2f - BannerWidth / 2f, 0f));
        var banner = UiFactory.Picture(bannerRect, "Image", null, bannerRect.SizeDelta, Vector2.Zero);
        banner.RaycastTarget = true;
        var button = bannerRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = banner;

        var unit = root.GameObject.AddComponent<PubscaleAdItemController>();
        unit.nativeAd = slot;
        unit.objHideByRemoveAd = root.GameObject;
        unit.isNativeAdCanDisableByOtherObj = true;
        unit.rectTransformCheckCover = adArea;
        unit.moreGameButton = button;
        unit.imgPlaceHoldeMoreGame = banner;
        unit.indexMoreGamePubScale = bannerIndex;
        unit.typeSizeImgMoreGamePubScale = bannerSize;
        root.GameObject.SetActive(true);
        return unit;
    }
}
