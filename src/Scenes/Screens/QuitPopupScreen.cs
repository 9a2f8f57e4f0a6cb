/*
 * Fills a shared PopupFrame with the quit question and two buttons, and returns the QuitPopup
 * component that holds them. Create follows the order the frame needs: make it inactive, add the
 * card and its content, set the fields, add the tap blocker, then activate.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Quorel;
using Quorel.UIManager;

namespace Scenes.Screens;

/// <summary>The quit popup's template: the question, quit, and play on, which is the way back.</summary>
public static class QuitPopupScreen
{
    public const string Heading = "QUIT?";
    public const string Question = "Leave Jingloo Beat for now?";

    private static readonly Vector2 CardSize = new(900f, 560f);

    public static BaseUI Create(Transform layer)
    {
        var frame = PopupFrame.Create(layer, "QuitPopup");
        // Card returns the frame's whole content rectangle, not the panel; the panel is centred in
        // it, so the offsets below count from the panel's middle.
        var card = frame.Card(CardSize, Heading);
        var popup = frame.Root.AddComponent<QuitPopup>();
        popup.popupAnimatorController = frame.Driver;
        UiFactory.Label(card, "Question", Question, UiType.Body, UiPalette.Ink, new Vector2(800f, 70f), new Vector2(0f, 40f));
        popup.quitBtn = UiFactory.Button(card, "QUIT", ButtonStyle.Danger, new Vector2(340f, 140f), new Vector2(-200f, -150f), "quitBtn");
        popup.playOnBtn = UiFactory.BackButton(
            UiFactory.Button(card, "PLAY ON", ButtonStyle.Success, new Vector2(340f, 140f), new Vector2(200f, -150f), "playOnBtn"));
        frame.FinishBlocker();
        frame.Root.SetActive(true);
        return popup;
    }
}
