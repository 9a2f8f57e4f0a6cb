using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Platform.Ads.Simulation;

namespace Platform.Ads.Display;

/// <summary>
/// A full-screen ad over the game: top bar with the format and the countdown, the native-ad content, and a
/// close button once the countdown has run out. It runs on real time, since the game is paused under it.
/// </summary>
internal sealed class FullScreenAdScreen : MonoBehaviour
{
    private FullScreenAdOptions options = new("Ad", 0, true, false, null);
    private Text? countdownText;
    private Button? closeButton;
    private Button? skipButton;
    private double? countdownEndsAt;
    private double? viewerClosesAt;
    private bool finished;
    private bool closed;

    /// <summary>The viewer clicked the ad.</summary>
    public event Action? Clicked;

    /// <summary>The countdown ran out: the ad may close and a rewarded ad has been watched.</summary>
    public event Action? CountdownFinished;

    /// <summary>The ad left the screen; true when the countdown had run out.</summary>
    public event Action<bool>? Closed;

    public bool IsOpen => !closed;

    public bool CountdownDone => finished;

    public static FullScreenAdScreen Open(AdCreative creative, FullScreenAdOptions options)
    {
        var canvas = AdUi.RootCanvas("FullScreenAd", AdUi.FullScreenSortingOrder);
        var screen = canvas.GameObject.AddComponent<FullScreenAdScreen>();
        screen.options = options;
        screen.Build(canvas.Transform, creative);
        if (options.StartCountdown)
            screen.StartCountdown();
        return screen;
    }

    /// <summary>Starts the countdown; the simulated viewer's close is timed from here.</summary>
    public void StartCountdown()
    {
        if (closed || countdownEndsAt is not null)
            return;
        var now = Time.RealtimeSinceStartupAsDouble;
        countdownEndsAt = now + Math.Max(0, options.CountdownSeconds);
        viewerClosesAt = options.ViewerClosesAfter is { } after ? now + after : null;
        Tick();
    }

    /// <summary>Takes the ad off the screen, as its close button does.</summary>
    public void Close()
    {
        if (closed)
            return;
        closed = true;
        Destroy(GameObject);
        Closed?.Invoke(finished);
    }

    protected override void Update() => Tick();

    private void Tick()
    {
        if (closed || countdownEndsAt is not { } endsAt)
            return;
        var now = Time.RealtimeSinceStartupAsDouble;
        if (!finished && now >= endsAt)
        {
            finished = true;
            if (closeButton is not null)
                closeButton.GameObject.SetActive(true);
            if (skipButton is not null)
                skipButton.GameObject.SetActive(false);
            CountdownFinished?.Invoke();
        }
        if (countdownText is not null)
            countdownText.Value = finished ? "" : Math.Ceiling(endsAt - now).ToString(CultureInfo.InvariantCulture);
        if (viewerClosesAt is { } closesAt && now >= closesAt && (finished || options.Skippable))
            Close();
    }

    private void Build(Transform root, AdCreative creative)
    {
        var backdrop = AdUi.Panel(root, "Backdrop", Color.FromHex("#0E1320"));
        AdUi.Stretch(backdrop.RectTransform);

        var bar = AdUi.Panel(root, "TopBar", Color.FromHex("#000000").WithAlpha(0.55f));
        AdUi.Place(bar.RectTransform, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 110f));
        AdUi.Badge(bar.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 16f), 1.2f);
        var title = AdUi.Label(bar.Transform, "Title", options.Title, 40, AdUi.Paper, TextAnchor.MiddleLeft, bold: true);
        AdUi.Place(title.RectTransform, new Vector2(0f, 0f), new Vector2(0.6f, 1f), new Vector2(0f, 0.5f), new Vector2(120f, 0f), Vector2.Zero);

        countdownText = AdUi.Label(bar.Transform, "Countdown", "", 44, AdUi.BadgeColor, TextAnchor.MiddleRight, bold: true);
        AdUi.Place(countdownText.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(200f, 80f));

        closeButton = AdUi.Button(bar.Transform, "CloseButton", "Close  X", 36, AdUi.Paper, AdUi.Ink, Close);
        AdUi.Place(closeButton.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(220f, 80f));
        closeButton.GameObject.SetActive(false);
        if (options.Skippable)
        {
            skipButton = AdUi.Button(bar.Transform, "SkipButton", "Skip", 32, Color.FromHex("#FFFFFF").WithAlpha(0.2f), AdUi.Paper, Close);
            AdUi.Place(skipButton.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-260f, 0f), new Vector2(160f, 70f));
        }

        var card = new GameObject("Card", root).AddComponent<RectTransform>();
        AdUi.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(900f, 860f));
        NativeAdLayout.Build(card, creative, 860f, () => Clicked?.Invoke());
    }
}
