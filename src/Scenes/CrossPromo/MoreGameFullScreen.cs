using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using Quorel.Moregame;
using Scenes.Startup;

namespace Scenes.CrossPromo;

/// <summary>
/// The full-screen promotion's template: its own canvas over the screens, the featured picture in a landscape or
/// a portrait frame, a "PLAY NOW" button and the close button that appears after a moment.
/// </summary>
public static class MoreGameFullScreen
{
    /// <summary>Over the scene's screens and the reward effects, under the persistent popups.</summary>
    public const int SortingOrder = 10000;

    public static MoreGameFullManager Create(Transform parent)
    {
        var root = StartupWidgets.Canvas(new GameObject("MoreGameFull", parent), SortingOrder).GameObject;
        root.SetActive(false);
        UiFactory.Blocker(root.Transform, "Dim", UiPalette.Overlay);
        root.AddComponent<Quorel.PubScale.ObjectCanDisableNativeAD>();
        var full = root.AddComponent<MoreGameFullManager>();
        var area = Screens.BannerLayout.Create(root.Transform);

        var landscape = UiFactory.Node(area, "Landscape", new Vector2(1500f, 844f), new Vector2(0f, 40f));
        full.ImgLandscape = Frame(landscape, new Vector2(1500f, 844f));
        var portrait = UiFactory.Node(area, "Portrait", new Vector2(560f, 900f), new Vector2(0f, 40f));
        full.ImgPortrait = Frame(portrait, new Vector2(560f, 900f));
        full.landscapeContent = landscape.GameObject;
        full.portraitContent = portrait.GameObject;
        full.contentScrollView = landscape.GameObject;

        full.downloadBtn = UiFactory.Button(area, "PLAY NOW", ButtonStyle.Success, new Vector2(420f, 130f), new Vector2(0f, -440f), "downloadBtn");
        full.closeBtn = UiFactory.IconButton(area, "closeBtn", UiSprites.Close, ButtonStyle.Danger, 110f, new Vector2(-90f, -90f), new Vector2(1f, 1f));
        root.SetActive(true);
        return full;
    }

    private static Image Frame(RectTransform holder, Vector2 size)
    {
        UiFactory.Picture(holder, "Frame", UiSprites.StripFrame, size + new Vector2(36f), Vector2.Zero);
        var image = UiFactory.Picture(holder, "Image", null, size, Vector2.Zero);
        image.PreserveAspect = true;
        return image;
    }
}
