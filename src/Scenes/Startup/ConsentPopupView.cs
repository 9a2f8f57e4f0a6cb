/*
 * Builds the consent form on the given canvas and shows it at once. Each button passes its answer
 * to the caller's callback, true for consent and false for decline; Build itself returns nothing,
 * so the callback is the only way the caller learns the choice.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using static Quorel.WidgetBuilder;
using static Scenes.Startup.StartupWidgets;

namespace Scenes.Startup;

/// <summary>The consent form in the game's look: the question on a popup card and the two answers as the game's buttons.</summary>
public static class ConsentPopupView
{
    public const string Heading = "YOUR PRIVACY";
    public const string Question = "We and our ad partners use data from this device to show ads that fit you and to measure them. Do you consent?";
    public const string ConsentLabel = "CONSENT";
    public const string DeclineLabel = "DO NOT CONSENT";

    public static void Build(Transform canvas, Action<bool> answer)
    {
        var (root, card) = Popup(canvas, "ConsentPopup", new Vector2(1100f, 640f));
        Label(card, "Heading", Heading, UiType.Title, UiPalette.Text, new Vector2(0f, 250f), new Vector2(1000f, 100f));
        // These widget helpers take the position before the size, the reverse of UiFactory, so
        // swapping one for the other needs the two vectors exchanged.
        var question = Label(card, "Question", Question, UiType.Body, UiPalette.Ink, new Vector2(0f, 50f), new Vector2(940f, 220f));
        question.Bold = false;
        // The question is longer than one line, so it wraps within its width of 940.
        question.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var consent = Button(card, "ConsentButton", ConsentLabel, UiPalette.Success, new Vector2(250f, -200f), new Vector2(440f, 120f));
        consent.OnClick.AddListener(() => answer(true));
        var decline = Button(card, "DeclineButton", DeclineLabel, UiPalette.Neutral, new Vector2(-250f, -200f), new Vector2(440f, 120f));
        decline.OnClick.AddListener(() => answer(false));
        root.SetActive(true);
    }
}
