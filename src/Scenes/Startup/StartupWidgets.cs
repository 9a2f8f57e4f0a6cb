using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.UIManager;

using static Quorel.WidgetBuilder;

namespace Scenes.Startup;

/// <summary>The few pieces the start-up scene's screens are made of, in the game's palette and type scale.</summary>
public static class StartupWidgets
{

    /// <summary>
    /// A rounded button on its drop shadow, with its label, the press scaling and the click sound. The shadow is the
    /// button's own object, so hiding the button hides the shadow too.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Color face, Vector2 offset, Vector2 size)
    {
        var shadow = Box(parent, name, new Vector2(0.5f), offset - new Vector2(0f, 5f), size + new Vector2(0f, 10f), UiPalette.Shadow, size.Y / 2f);
        var button = shadow.GameObject.AddComponent<Button>();
        shadow.GameObject.AddComponent<ButtonScaler>();
        var image = Box(shadow.Transform, "Face", new Vector2(0.5f), new Vector2(0f, 5f), size, face, size.Y / 2f);
        image.RaycastTarget = false;
        button.TargetGraphic = image;
        Label(image.Transform, "Label", label, UiType.Button, UiPalette.Text, Vector2.Zero, size);
        return button;
    }

    /// <summary>
    /// A full-screen dim layer that takes every press, with a card in the middle: the body of a popup. Built hidden,
    /// so the popup's component does not run its showing until the popup is shown.
    /// </summary>
    public static (GameObject Root, Transform Card) Popup(Transform canvas, string name, Vector2 cardSize)
    {
        var root = new GameObject(name, canvas);
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        root.AddComponent<Image>().Color = UiPalette.Overlay;
        var shadow = Box(root.Transform, "CardShadow", new Vector2(0.5f), new Vector2(0f, -16f), cardSize, UiPalette.Shadow, 56f);
        shadow.RaycastTarget = false;
        var card = Box(root.Transform, "Card", new Vector2(0.5f), Vector2.Zero, cardSize, UiPalette.PanelFace, 56f);
        var header = Box(card.Transform, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(cardSize.X - 60f, 110f),
            UiPalette.PanelHeader, 40f);
        header.RaycastTarget = false;
        return (root, card.Transform);
    }

    /// <summary>A popup that tells something: its heading in the header band and its message under it, across the card.</summary>
    public static (GameObject Root, Transform Card) MessagePopup(Transform canvas, string name, Vector2 cardSize, string heading, string message)
    {
        var (root, card) = Popup(canvas, name, cardSize);
        var headingY = cardSize.Y / 2f - 70f;
        var width = cardSize.X - 100f;
        Label(card, "Heading", heading, UiType.Title, UiPalette.Text, new Vector2(0f, headingY), new Vector2(width, 100f));
        Label(card, "Message", message, UiType.Body, UiPalette.Ink, new Vector2(0f, headingY - 190f), new Vector2(width, 160f)).Bold = false;
        return (root, card);
    }

    /// <summary>A canvas on the 1920×1080 reference that keeps the whole layout on screen whatever the window's shape.</summary>
    public static Transform Canvas(GameObject holder, int sortingOrder)
    {
        holder.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var scaler = holder.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        return holder.Transform;
    }
}
