/*
 * Builds the objects that ads and the consent form are made of. RootCanvas gives the top of a
 * view, Panel and Label each add a child with one component, and Button and Badge combine those
 * two. Panel, Label and Button leave their own rectangle unset, so callers follow them with Place
 * or Stretch.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Platform.Ads.Display;

/// <summary>Small builders for the views the simulated SDKs draw over the game with the engine's interface.</summary>
internal static class AdUi
{
    /// <summary>Ads sit above every interface of the game; full-screen ads above banners.</summary>
    public const int BannerSortingOrder = 30000;
    /// <summary>
    /// The gap leaves room for small offsets: the consent form uses 31001, and area ads use 29999.
    /// </summary>
    public const int FullScreenSortingOrder = 31000;

    public static readonly Color Ink = Color.FromHex("#1B1F2A");
    public static readonly Color Muted = Color.FromHex("#5B6272");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color BadgeColor = Color.FromHex("#F5B301");

    /// <summary>A root canvas that survives scene loads, laid out for a 1920×1080 screen.</summary>
    public static Canvas RootCanvas(string name, int sortingOrder)
    {
        var gameObject = new GameObject(name);
        // No scene change removes the canvas, so whoever opens it must destroy its object.
        EngineObject.DontDestroyOnLoad(gameObject);
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = gameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        // A match of 1 scales by height alone: a 2400×1080 screen keeps scale 1 and is 2400 units
        // wide.
        scaler.MatchWidthOrHeight = 1f;
        return canvas;
    }

    /// <summary>
    /// Size is added to the span between the anchors. With equal anchors it is the real size; with
    /// anchors 0 to 1, a width of -80 means 80 units narrower than the parent.
    /// </summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static RectTransform Stretch(RectTransform rect) =>
        Place(rect, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    public static Image Panel(Transform parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, int size, Color color, TextAnchor alignment, bool bold = false)
    {
        var text = new GameObject(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred caption; its image takes the clicks.</summary>
    public static Button Button(Transform parent, string name, string caption, int size, Color fill, Color textColor, Action onClick)
    {
        var image = Panel(parent, name, fill, 12f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Stretch(Label(image.Transform, "Caption", caption, size, textColor, TextAnchor.MiddleCenter, bold: true).RectTransform);
        return button;
    }

    /// <summary>The small yellow "Ad" mark every ad carries.</summary>
    public static Image Badge(Transform parent, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        // The anchor also serves as the pivot, so the badge grows inward from that point. Scale
        // 1.2 gives 67.2×38.4 units and a font of 26, the fraction being cut; the position is not
        // scaled.
        var badge = Panel(parent, "AdBadge", BadgeColor, 6f * scale);
        badge.RaycastTarget = false;
        Place(badge.RectTransform, anchor, anchor, anchor, position, new Vector2(56f, 32f) * scale);
        Stretch(Label(badge.Transform, "Text", "Ad", (int)(22 * scale), Ink, TextAnchor.MiddleCenter, bold: true).RectTransform);
        return badge;
    }
}
