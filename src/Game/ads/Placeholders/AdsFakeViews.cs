using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

using static Quorel.WidgetBuilder;

namespace Quorel;

/// <summary>
/// The templates of the placeholder ads and the loading overlay, laid out on a 1920×1080 canvas that is drawn
/// over every screen of the game.
/// </summary>
public static class AdsFakeViews
{
    public const string BannerAdsFake = "BannerAdsFake";
    public const string FullScreenAdsFake = "FullScreenAdsFake";
    public const string CanvasName = "AdsCanvas";
    public const string LoadingName = "Loading";

    /// <summary>Over every screen and popup of the game.</summary>
    public const int SortingOrder = 30000;

    /// <summary>Canvas units from the close button's centre to the top and right screen edges.</summary>
    public const float CloseButtonInset = 90f;
    public const float CloseButtonSize = 120f;

    private static readonly Color Backdrop = Color.FromHex("#0B0618").WithAlpha(0.94f);
    private static readonly Color Card = Color.FromHex("#2B1D63");
    private static readonly Color RingTrack = Color.FromHex("#4A3A8C");
    private static readonly Color Accent = Color.FromHex("#FFC83D");
    private static readonly Color Ink = Color.FromHex("#1A1033");
    private static readonly Color BannerFill = Color.FromHex("#1F2A44");

    public static Transform CreateCanvas(Transform parent)
    {
        var canvasObject = new GameObject(CanvasName, parent);
        canvasObject.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        // The whole 1920×1080 layout stays on screen whatever the window's shape.
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        return canvasObject.Transform;
    }

    /// <summary>A dim full-screen layer with its text; it swallows pointer presses while it is up.</summary>
    public static (GameObject Root, Text Info) CreateLoading(Transform canvas)
    {
        var root = Stretch(new GameObject(LoadingName, canvas));
        root.AddComponent<Image>().Color = Color.Black.WithAlpha(0.78f);
        var info = Label(root.Transform, "Info", API.LoadingText, 72, Color.White, Vector2.Zero, new Vector2(1200f, 110f));
        root.SetActive(false);
        return (root, info);
    }

    /// <summary>A full-screen ad break: dark backdrop, a card with the title and the countdown ring, the close button in the corner.</summary>
    public static GameObject CreateFullScreen(Transform canvas)
    {
        var root = Stretch(new GameObject(FullScreenAdsFake, canvas));
        root.AddComponent<Image>().Color = Backdrop;
        var fake = root.AddComponent<AdsFake>();

        var card = Box(root.Transform, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(1040f, 720f), Card, 48f);
        Badge(card.Transform, new Vector2(0f, 1f), new Vector2(90f, -60f), 1.2f);
        fake.titleAds = Label(card.Transform, "Title", string.Empty, 96, Color.White, new Vector2(0f, 220f), new Vector2(980f, 130f));

        var ringCentre = new Vector2(0f, -60f);
        var ring = Box(card.Transform, "CountdownRing", new Vector2(0.5f), ringCentre, new Vector2(320f), RingTrack, 0f);
        ring.Sprite = RingSprite.Sprite;
        var fill = new GameObject("Fill", ring.Transform).AddComponent<Image>();
        Fill(fill.GameObject);
        fill.Sprite = RingSprite.Sprite;
        fill.Color = Accent;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = (int)Origin360.Top;
        fill.RaycastTarget = false;
        fake.countdownRing = ring.GameObject;
        fake.countdownFill = fill;

        fake.timeText = Label(card.Transform, "Time", string.Empty, AdsFake.CountdownFontSize, Color.White, ringCentre, new Vector2(980f, 220f));

        fake.closeButton = CloseButton(root.Transform, new Vector2(1f), new Vector2(-CloseButtonInset, -CloseButtonInset), CloseButtonSize);
        // Escape closes the ad too, once its close button is shown.
        fake.closeButton.GameObject.AddComponent<Quorel.UIManager.AndroidBackButton>().button = fake.closeButton;
        return root;
    }

    /// <summary>A strip along the bottom edge with the ad badge, the title, the status and a close button.</summary>
    public static GameObject CreateBanner(Transform canvas)
    {
        var root = new GameObject(BannerAdsFake, canvas);
        var rect = RectTransform.Of(root);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, 150f);
        rect.AnchoredPosition = Vector2.Zero;
        root.AddComponent<Image>().Color = BannerFill;
        var fake = root.AddComponent<AdsFake>();
        Badge(root.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), 1f);
        fake.titleAds = Label(root.Transform, "Title", string.Empty, 56, Color.White, new Vector2(-160f, 0f), new Vector2(700f, 90f));
        fake.timeText = Label(root.Transform, "Time", string.Empty, AdsFake.SuccessFontSize, Accent, new Vector2(360f, 0f), new Vector2(520f, 80f));
        fake.closeButton = CloseButton(root.Transform, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), 84f);
        return root;
    }

    private static Button CloseButton(Transform parent, Vector2 anchor, Vector2 offset, float size)
    {
        var image = Box(parent, "CloseButton", anchor, offset, new Vector2(size), Color.White, size / 2f);
        var button = image.GameObject.AddComponent<Button>();
        var cross = Label(image.Transform, "Cross", "X", (int)(size * 0.55f), Ink, Vector2.Zero, new Vector2(size));
        cross.Bold = true;
        return button;
    }

    /// <summary>The small "Ad" tag real ads carry.</summary>
    private static void Badge(Transform parent, Vector2 anchor, Vector2 offset, float scale)
    {
        var badge = Box(parent, "AdBadge", anchor, offset, new Vector2(100f, 52f) * scale, Accent, 14f * scale);
        badge.RaycastTarget = false;
        var text = Label(badge.Transform, "Text", "Ad", (int)(36 * scale), Ink, Vector2.Zero, new Vector2(100f, 52f) * scale);
        text.Bold = true;
    }

    private static GameObject Stretch(GameObject gameObject)
    {
        Fill(gameObject);
        return gameObject;
    }

    private static void Fill(GameObject gameObject)
    {
        var rect = RectTransform.Of(gameObject);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
