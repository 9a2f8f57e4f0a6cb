/*
 * Builds the results popup that both quiz scenes list in their canvas catalogue. Create makes the
 * frame and card under the given layer, then hands the popup component its animator, labels, badge
 * and button. The labels start empty, as no score is passed in, and no QuizLook is taken, so the
 * card's colours are the same in either quiz.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Quorel.Quiz;
using Quorel.UIManager;
using Scenes.Screens;

namespace Scenes.Quiz;

/// <summary>The results card of a finished series: the score large, the time and the best so far under it, and NEXT SERIES.</summary>
public static class SeriesResultPopupScreen
{
    public const string Title = "SERIES DONE!";
    public const string NextSeriesLabel = "NEXT SERIES";

    /// <summary>
    /// Offsets run from the card's centre, so content has 360 units each way: the button, 140 tall
    /// at -250, ends at -320 and leaves 40.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000f, 720f);

    public static BaseUI Create(Transform layer)
    {
        var frame = PopupFrame.Create(layer, nameof(QuizSeriesResultPopup));
        var card = frame.Card(CardSize, Title);
        var popup = frame.Root.AddComponent<QuizSeriesResultPopup>();
        popup.popupAnimatorController = frame.Driver;

        popup.scoreTxt = UiFactory.Headline(card, "Score", string.Empty, UiType.Heading, UiPalette.Success, UiPalette.Ink.WithAlpha(0.35f),
            new Vector2(900f, 150f), new Vector2(0f, 170f));
        popup.timeTxt = UiFactory.Label(card, "Time", string.Empty, UiType.Title, UiPalette.Ink, new Vector2(900f, 80f), new Vector2(0f, 40f));
        popup.bestTxt = UiFactory.Label(card, "Best", string.Empty, UiType.Body, UiPalette.Ink, new Vector2(900f, 70f), new Vector2(0f, -50f),
            bold: false);
        var badge = UiFactory.Picture(card, "NewBest", UiSprites.Panel, new Vector2(300f, 70f), new Vector2(0f, -130f), UiPalette.Success);
        UiFactory.Label(badge.Transform, "Text", QuizSeriesResultPopup.NewBestText, UiType.Button, UiPalette.Text, new Vector2(300f, 70f), Vector2.Zero);
        // The text is the badge's child, so toggling this one object shows or hides both; it is
        // left active here.
        popup.newBestObj = badge.GameObject;
        popup.nextSeriesBtn = UiFactory.BackButton(UiFactory.Button(card, NextSeriesLabel, ButtonStyle.Success, new Vector2(460f, 140f),
            new Vector2(0f, -250f), "nextSeriesBtn"));

        frame.FinishBlocker();
        // Activated only after the popup's references above are assigned.
        frame.Root.SetActive(true);
        return popup;
    }
}
