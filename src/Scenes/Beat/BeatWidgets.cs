using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Scenes.Beat;

/// <summary>The beat screen's own small widgets on top of the shared factory: icon buttons that hand back their icon, decorations.</summary>
public static class BeatWidgets
{
    /// <summary>
    /// A raised button of <paramref name="face"/> with a centred icon; the icon image is returned so it can be swapped.
    /// With the home or close icon it is a back button too.
    /// </summary>
    public static (Button Button, Image Icon) IconButton(Transform parent, string name, Sprite icon, Color face, float size, Vector2 position,
        Vector2? anchor = null)
    {
        var button = UiFactory.RaisedButton(parent, name, face, new Vector2(size), position, anchor);
        var image = UiFactory.Picture(button.Transform, "Icon", icon, new Vector2(size * 0.56f), new Vector2(0f, size * 0.04f));
        UiFactory.BackIfItShowsTheWayBack(button, icon);
        return (button, image);
    }

    /// <summary>
    /// A page over the stage: a dim layer that takes every press, and a card with its panel and, on its top edge, a
    /// header band holding <paramref name="title"/>. Returns the page and the card.
    /// </summary>
    public static (RectTransform Page, RectTransform Card) CardPage(Transform parent, string name, Vector2 cardSize, Vector2 cardPosition,
        float headerWidth, string title)
    {
        var look = BeatLook.Current;
        var page = UiFactory.Full(parent, name);
        UiFactory.Blocker(page, "Dim", UiPalette.Overlay);
        // The card keeps clear of the banner; the dim covers the whole window.
        var card = UiFactory.Node(Screens.BannerLayout.Create(page), "Card", cardSize, cardPosition);
        UiFactory.Panel(card, "Panel", cardSize, Vector2.Zero, look.Panel);
        var header = UiFactory.Panel(card, "Header", new Vector2(headerWidth, 124f), new Vector2(0f, cardSize.Y / 2f), look.Replay);
        UiFactory.Headline(header.Transform, "Title", title, UiType.Heading, UiPalette.Text, UiPalette.TitleOutline, new Vector2(headerWidth - 20f, 120f),
            new Vector2(0f, 6f));
        return (page, card);
    }

    /// <summary>A picture that moves by itself: configure the returned motion.</summary>
    public static DecorMotion Moving(Transform parent, string name, Sprite sprite, Vector2 size, Vector2 position, Color color)
    {
        var image = UiFactory.Picture(parent, name, sprite, size, position, color);
        var motion = image.GameObject.AddComponent<DecorMotion>();
        motion.pulsed = image;
        return motion;
    }

    /// <summary>A full-screen picture painted only when it is first shown, covering any window shape.</summary>
    public static Image Backdrop(Transform parent, string name, Func<Sprite> paint)
    {
        var image = UiFactory.Full(parent, name).GameObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        image.GameObject.AddComponent<Screens.CoverParent>();
        var lazy = image.GameObject.AddComponent<LazySprite>();
        lazy.image = image;
        lazy.paint = paint;
        return image;
    }
}
