/*
 * Builds the opening screen from a backdrop that draws itself and a canvas that holds the texts.
 * Build sets up the canvas scaling, then calls AddText for each text and adjusts the Text it
 * returns where the shared layout is not enough.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Desktop.StartScreen;

/// <summary>The first scene the program opens: the moving backdrop and, on a canvas laid out for 1920×1080, the texts.</summary>
public static class StartScene
{
    public const string Name = "Start";
    public const string Title = "Jingloo Beat";
    public const string Tagline = "drag the singers onto the stage and make a song";

    public static void Build(Scene scene)
    {
        new GameObject("Backdrop").AddComponent<StartBackdrop>();
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        // A match of 1 scales by height alone, as the backdrop does, so texts and rings keep their
        // proportions in a window of another shape.
        scaler.MatchWidthOrHeight = 1f;
        var canvas = canvasObject.Transform;

        // Anchor height 0.58, counted from the bottom, is the rings' centre at 0.42 from the top;
        // the shadow is created first so that the title covers it.
        AddText(canvas, "TitleShadow", Title, 170, Color.FromHex("#0D0426").WithAlpha(0.6f), new Vector2(0.5f, 0.58f), new Vector2(0f, -8f), TextAnchor.MiddleCenter).Bold = true;
        AddText(canvas, "Title", Title, 170, Color.FromHex("#FFF3B0"), new Vector2(0.5f, 0.58f), Vector2.Zero, TextAnchor.MiddleCenter).Bold = true;
        AddText(canvas, "Tagline", Tagline, 40, new Color(0.85f, 0.9f, 1f, 0.85f), new Vector2(0.5f, 0.58f), new Vector2(0f, -150f), TextAnchor.MiddleCenter);
        var frameRate = AddText(canvas, "FrameRate", string.Empty, 26, new Color(1f, 1f, 1f, 0.55f), new Vector2(1f, 1f), new Vector2(-24f, -20f), TextAnchor.UpperRight);
        // Makes the offset run from the text's own top-right corner: 24 units in and 20 down.
        frameRate.RectTransform.Pivot = new Vector2(1f, 1f);
        frameRate.GameObject.AddComponent<FrameRateLabel>();
    }

    private static Text AddText(Transform parent, string name, string value, int size, Color color, Vector2 anchor, Vector2 offset, TextAnchor alignment)
    {
        var text = new GameObject(name, parent).AddComponent<Text>();
        var rect = text.RectTransform;
        // Equal anchors make SizeDelta the full size, so the title's box is 1800 by 238.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = new Vector2(1800f, size * 1.4f);
        rect.AnchoredPosition = offset;
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }
}
