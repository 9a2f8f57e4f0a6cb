/*
 * Builds the rating popup on the shared PopupFrame and returns its RatePopup component. The stars
 * are plain pictures; the answer comes from the two buttons below them, stored in the popup's
 * fields with the close button. The frame's root is inactive until the end, so the popup wakes
 * with its fields set.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Quorel;
using Quorel.UIManager;

namespace Scenes.Screens;

/// <summary>
/// The rating popup's template: five stars, a question, the one-to-four and five-star answers, and the close button,
/// which is the back key's target.
/// </summary>
public static class RatePopupScreen
{
    private static readonly Vector2 CardSize = new(1040f, 680f);

    public static BaseUI Create(Transform layer)
    {
        var frame = PopupFrame.Create(layer, "RatePopup");
        var card = frame.Card(CardSize, "RATE US");
        var popup = frame.Root.AddComponent<RatePopup>();
        popup.popupAnimatorController = frame.Driver;

        for (var i = 0; i < 5; i++)
        {
            // Spaces the stars 150 apart around the middle one: -300, -150, 0, 150, 300.
            var x = (i - 2) * 150f;
            // Bends the row into a shallow arc: the outer stars sit at 116, the next two at 130
            // and the middle one at 146.
            var y = 130f + (i is 0 or 4 ? -14f : i == 2 ? 16f : 0f);
            UiFactory.Picture(card, "StarShade" + i, UiSprites.Star, new Vector2(128f), new Vector2(x, y - 8f), UiPalette.Shadow);
            UiFactory.Picture(card, "Star" + i, UiSprites.Star, new Vector2(128f), new Vector2(x, y), UiPalette.Primary);
        }
        UiFactory.Label(card, "Question", "Enjoying Jingloo Beat? Tell us how many stars!", UiType.Body, UiPalette.Ink,
            new Vector2(900f, 70f), new Vector2(0f, -10f));
        popup.oneToFourStarBtn = UiFactory.Button(card, "1-4 STARS", ButtonStyle.Neutral, new Vector2(400f, 140f), new Vector2(-230f, -180f),
            "oneToFourStarBtn");
        popup.fiveStarBtn = UiFactory.Button(card, "5 STARS", ButtonStyle.Success, new Vector2(400f, 140f), new Vector2(230f, -180f),
            "fiveStarBtn");
        popup.closeBtn = UiFactory.IconButton(card, "CloseBtn", UiSprites.Close, ButtonStyle.Danger, 130f,
            new Vector2(CardSize.X / 2f - 30f, CardSize.Y / 2f - 10f));

        // Must follow the content, as the overlay has to end up in front of it.
        frame.FinishBlocker();
        frame.Root.SetActive(true);
        return popup;
    }
}
