using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.UIManager;

namespace Scenes;

/// <summary>
/// Builds the game's widgets on the interface toolkit: rectangles, shadowed panels, labels, pictures and raised
/// buttons that shrink when pressed and play the click sound. Positions are in canvas units, y up.
/// </summary>
public static class UiFactory
{
    /// <summary>An empty rectangle anchored at <paramref name="anchor"/>, centred on its offset.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static RectTransform Full(Transform parent, string name)
    {
        var rect = Node(parent, name, Vector2.Zero, Vector2.Zero);
        CanvasManager.SetFullRect(rect.GameObject);
        return rect;
    }

    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 position, Color? color = null)
    {
        var image = Node(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        if (sprite is { Border: var border } && border != Vector4.Zero)
            image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A full-screen image that takes every tap (and, tinted, darkens what is behind it).</summary>
    public static Image Blocker(Transform parent, string name, Color color)
    {
        var image = Full(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A rounded panel of <paramref name="color"/> with its soft shadow behind it.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position, Color color)
    {
        Picture(parent, name + "Shadow", UiSprites.Shadow, size + new Vector2(70f), position + new Vector2(0f, -16f), UiPalette.Shadow);
        var panel = Picture(parent, name, UiSprites.Panel, size, position, color);
        panel.RaycastTarget = true;
        return panel;
    }

    public static Text Label(Transform parent, string name, string value, int size, Color color, Vector2 box, Vector2 position,
        bool bold = true, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(parent, name, box, position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A title drawn twice, over a dark copy a little lower, so it stands off any background.</summary>
    public static Text Headline(Transform parent, string name, string value, int size, Color color, Color shade, Vector2 box, Vector2 position)
    {
        Label(parent, name + "Shade", value, size, shade, box, position + new Vector2(0f, -size * 0.07f));
        return Label(parent, name, value, size, color, box, position);
    }

    /// <summary>A raised button with a centred label.</summary>
    public static Button Button(Transform parent, string label, ButtonStyle style, Vector2 size, Vector2 position, string? name = null)
    {
        var button = RaisedButton(parent, name ?? label + "Btn", FaceColor(style), size, position);
        Label(button.Transform, "Label", label, UiType.Button, UiPalette.Text, size, new Vector2(0f, size.Y * 0.04f));
        return button;
    }

    /// <summary>A round raised button carrying an icon; with the close or home icon it is a back button too.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, ButtonStyle style, float size, Vector2 position, Vector2? anchor = null)
    {
        var button = RaisedButton(parent, name, FaceColor(style), new Vector2(size), position, anchor);
        Picture(button.Transform, "Icon", icon, new Vector2(size * 0.52f), new Vector2(0f, size * 0.04f));
        BackIfItShowsTheWayBack(button, icon);
        return button;
    }

    /// <summary>
    /// A button showing the close or the home icon is the way back from where it stands, so the back key (Escape)
    /// clicks it whenever it is the one in front. Every screen and popup built with these icons takes part by itself.
    /// </summary>
    public static void BackIfItShowsTheWayBack(Button button, Sprite icon)
    {
        if (icon == UiSprites.Close || icon == BeatSprites.Home)
            BackButton(button);
    }

    /// <summary>Makes the button the back key's (Escape's) target while it is the one in front.</summary>
    public static Button BackButton(Button button)
    {
        if (button.GetComponent<AndroidBackButton>() is null)
            button.GameObject.AddComponent<AndroidBackButton>().button = button;
        return button;
    }

    /// <summary>The press-scaling, clicking body every button shares; callers add what it shows.</summary>
    public static Button RaisedButton(Transform parent, string name, Color face, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var root = Node(parent, name, size, position, anchor);
        Picture(root, "Shadow", UiSprites.Shadow, size + new Vector2(56f), new Vector2(0f, -14f), UiPalette.Shadow);
        var body = Picture(root, "Face", UiSprites.Button, size, Vector2.Zero, face);
        body.RaycastTarget = true;
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = body;
        button.Transition = Transition.None;
        root.GameObject.AddComponent<ButtonScaler>();
        return button;
    }

    public static Color FaceColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Accent => UiPalette.Accent,
        ButtonStyle.Success => UiPalette.Success,
        ButtonStyle.Danger => UiPalette.Danger,
        ButtonStyle.Neutral => UiPalette.Neutral,
        _ => UiPalette.Primary,
    };
}
