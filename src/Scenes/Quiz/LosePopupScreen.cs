/*
 * Builds the popup shown after a lost question, for whichever GuessLosePopup type the caller
 * names. PopupFrame supplies the root, the titled card and the animation driver, and Create adds
 * the picture, the message and the two buttons, then gives the popup its references. The frame's
 * blocker is finished and the root activated after that, so the popup starts with its fields set.
 */
using System.Numerics;
using Assets.Quiz;
using Assets.UI;
using Engine.Core;
using Quorel.Quiz;
using Quorel.UIManager;
using Scenes.CrossPromo;
using Scenes.Screens;

namespace Scenes.Quiz;

/// <summary>The lose popup's template for either quiz: a rain cloud, a kind word, play again, and skip for a rewarded ad.</summary>
public static class LosePopupScreen
{
    private static readonly Vector2 CardSize = new(1040f, 700f);
    /// <summary>
    /// Centred at x -230 and 230, the two buttons leave a gap of 60 between them and 90 to each
    /// side of the 1040-wide card.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(400f, 140f);

    public static BaseUI Create<TPopup>(Transform layer, string name) where TPopup : GuessLosePopup, new()
    {
        var frame = PopupFrame.Create(layer, name);
        var card = frame.Card(CardSize, "OOPS!");
        var popup = frame.Root.AddComponent<TPopup>();
        popup.popupAnimatorController = frame.Driver;

        UiFactory.Picture(card, "Cloud", QuizSprites.LoseCloud, new Vector2(260f), new Vector2(0f, 150f));
        UiFactory.Label(card, "Message", "Not this time! Try the same one again, or skip it.", UiType.Body, UiPalette.Ink,
            new Vector2(940f, 70f), new Vector2(0f, -20f));

        // Play again is wrapped by UiFactory.BackButton, as the next button of the correct popup
        // is, while skip keeps the plain button; the popup's two fields are filled differently for
        // that reason.
        popup.playAgainBtn = UiFactory.BackButton(IconLabelButton(card, "playAgainBtn", "AGAIN", QuizSprites.PlayAgain, UiPalette.Primary, new Vector2(-230f, -130f)));
        popup.skipBtn = IconLabelButton(card, "skipBtn", "SKIP", QuizSprites.Skip, UiPalette.Accent, new Vector2(230f, -130f));
        // The more-games strip along the card's foot, when the remote allows it.
        MoreGameStrip.Build(card, new Vector2(0f, -CardSize.Y / 2f + 50f)).Transform.LocalScale = new Vector3(0.7f);

        frame.FinishBlocker();
        frame.Root.SetActive(true);
        return popup;
    }

    /// <summary>
    /// The icon ends at x -82 and the label's box starts at -80, so they sit side by side inside
    /// the 400-wide button. A wider label box would run under the icon.
    /// </summary>
    private static Engine.UI.Button IconLabelButton(Transform parent, string name, string label, Engine.Graphics.Sprite icon, Engine.Graphics.Color face,
        Vector2 position)
    {
        var button = UiFactory.RaisedButton(parent, name, face, ButtonSize, position);
        UiFactory.Picture(button.Transform, "Icon", icon, new Vector2(76f), new Vector2(-120f, 4f));
        UiFactory.Label(button.Transform, "Label", label, UiType.Button, UiPalette.Text, new Vector2(240f, 100f), new Vector2(40f, 6f));
        return button;
    }
}
