/*
 * Puts the consent question on its own canvas and reports one answer to the callback given to
 * `Open`. `Open` stores the callback and any configured answer, then has either the game's look or
 * the plain card drawn. Button clicks, the game's look and the configured answer in `Update` all
 * end in `Answer`, which removes the canvas and passes the choice on. Storing the choice is left
 * to the callback.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Platform.Ads.Consent;

namespace Platform.Ads.Display;

/// <summary>
/// The consent form: a dimmed screen with the question and two answers, drawn by <see cref="ConsentFormLook.Build"/>
/// when the game gives its own look. It waits for the user, or takes a configured answer on its first frame.
/// </summary>
internal sealed class ConsentFormScreen : MonoBehaviour
{
    public const string Title = "Your privacy matters";
    public const string Question = "We and our ad partners use data from this device to show ads that fit you and to measure them. Do you consent?";
    public const string ConsentCaption = "Consent";
    public const string DeclineCaption = "Do not consent";
    public const string ShownLog = "Consent form shown";

    private Action<bool> onAnswer = _ => { };
    private bool? configuredAnswer;
    private bool answered;

    /// <param name="configuredAnswer">The answer configured for an automated run; null waits for a click.</param>
    public static ConsentFormScreen Open(bool? configuredAnswer, Action<bool> onAnswer)
    {
        // One above the order full-screen ads use, so the form covers an ad that is open.
        var canvas = AdUi.RootCanvas("ConsentForm", AdUi.FullScreenSortingOrder + 1);
        var screen = canvas.GameObject.AddComponent<ConsentFormScreen>();
        // Set before drawing, because the game's builder receives `Answer` and could call it
        // straight away.
        screen.onAnswer = onAnswer;
        screen.configuredAnswer = configuredAnswer;
        if (ConsentFormLook.Build is { } build)
            build(canvas.Transform, screen.Answer);
        else
            screen.Build(canvas.Transform);
        Log.Info(ShownLog);
        return screen;
    }

    public void Answer(bool consents)
    {
        // Only the first answer counts; a later call, say from a look that kept the callback, does
        // nothing.
        if (answered)
            return;
        answered = true;
        Destroy(GameObject);
        onAnswer(consents);
    }

    protected override void Update()
    {
        // A configured false matches this pattern too and declines; only null leaves the form
        // waiting.
        if (configuredAnswer is { } answer)
            Answer(answer);
    }

    private void Build(Transform root)
    {
        AdUi.Stretch(AdUi.Panel(root, "Dim", Color.Black.WithAlpha(0.6f)).RectTransform);
        var card = AdUi.Panel(root, "Card", AdUi.Paper, 28f);
        AdUi.Place(card.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 560f));
        var title = AdUi.Label(card.Transform, "Title", Title, 52, AdUi.Ink, TextAnchor.MiddleCenter, bold: true);
        AdUi.Place(title.RectTransform, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-80f, 80f));
        var question = AdUi.Label(card.Transform, "Question", Question, 32, AdUi.Muted, TextAnchor.UpperCenter);
        // Stretched over the 1000 by 560 card, this becomes 880 by 230, starting 150 below the
        // top. It ends 180 above the bottom, clear of the buttons, whose tops are at 50 + 96 =
        // 146.
        AdUi.Place(question.RectTransform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(-120f, -330f));
        var consent = AdUi.Button(card.Transform, "ConsentButton", ConsentCaption, 36, Color.FromHex("#2E7DF6"), AdUi.Paper, () => Answer(true));
        AdUi.Place(consent.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(20f, 50f), new Vector2(400f, 96f));
        var decline = AdUi.Button(card.Transform, "DeclineButton", DeclineCaption, 36, Color.FromHex("#E4E8EF"), AdUi.Ink, () => Answer(false));
        // Pivots on its right edge, mirroring the consent button, which leaves 40 units between
        // them.
        AdUi.Place(decline.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 50f), new Vector2(400f, 96f));
    }
}
