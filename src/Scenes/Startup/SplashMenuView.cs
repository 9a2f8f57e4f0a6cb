using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;
using Quorel.UIManager;
using static Quorel.WidgetBuilder;
using static Scenes.Startup.StartupWidgets;

namespace Scenes.Startup;

/// <summary>The loading screen's template: the home backdrop dimmed, the logo and title, and the bar with its percentage under it.</summary>
public static class SplashMenuView
{
    public const string Title = "Jingloo Beat";
    public static readonly Vector2 BarSize = new(1000f, 56f);

    private const float BarInset = 8f;

    /// <summary>Paints the screen's pictures ahead, so they are ready (on another core) when the screen is built.</summary>
    public static void PaintPictures()
    {
        _ = UiSprites.HomeBackground;
        _ = UiSprites.Logo;
    }

    public static BaseUI Create(Transform parent)
    {
        var root = new GameObject(nameof(SplashMenu), parent);
        // Built inactive so the screen records the bar's full size once its fields are in.
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        var backdrop = root.AddComponent<Image>();
        backdrop.Sprite = UiSprites.HomeBackground;
        UiFactory.Blocker(root.Transform, "Dim", UiPalette.Overlay.WithAlpha(0.35f)).RaycastTarget = false;
        UiFactory.Picture(root.Transform, "Logo", UiSprites.Logo, new Vector2(380f), new Vector2(0f, 250f));
        UiFactory.Headline(root.Transform, "Title", Title, UiType.Display, UiPalette.Title, UiPalette.TitleOutline, new Vector2(1800f, 200f),
            new Vector2(0f, -20f));

        var track = Box(root.Transform, "LoadingBar", new Vector2(0.5f), new Vector2(0f, -330f), BarSize, UiPalette.Ink, BarSize.Y / 2f);
        track.RaycastTarget = false;
        var fill = Box(track.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(BarInset, 0f),
            new Vector2(BarSize.X - 2f * BarInset, BarSize.Y - 2f * BarInset), UiPalette.Primary, (BarSize.Y - 2f * BarInset) / 2f);
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.RaycastTarget = false;
        var percent = Label(root.Transform, "Percent", string.Format(SplashMenu.PercentFormat, 0), UiType.Body, UiPalette.Text,
            new Vector2(0f, -412f), new Vector2(1000f, 60f));

        var menu = root.AddComponent<SplashMenu>();
        menu.loadingFillImage = fill;
        menu.loadingFillImageRect = fill.RectTransform;
        menu.percentTxt = percent;
        root.SetActive(true);
        return menu;
    }
}
