/*
 * Builds the loading screen's object tree in code and returns its SplashMenu component. Create
 * adds the sky and glow first, then the logo and title, then the bar, and last the component,
 * which receives the fill image, its rect and the percentage label. Positions are offsets from
 * each element's anchor, with y growing upwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;
using Quorel.UIManager;
using static Assets.UI.Startup.StartupWidgets;

namespace Assets.UI.Startup;

/// <summary>The loading screen's template: night-sky backdrop, the title art, and the bar with its percentage under it.</summary>
public static class SplashMenuView
{
    public const string Title = "Jingloo Beat";
    public static readonly Vector2 BarSize = new(1000f, 56f);

    /// <summary>
    /// Gap between track and fill on each side: the fill is 1000 - 2 × 8 = 984 wide and 56 - 2 × 8
    /// = 40 high, with a corner radius of 20, half its height, for round ends.
    /// </summary>
    private const float BarInset = 8f;

    public static BaseUI Create(Transform parent)
    {
        var root = new GameObject(nameof(SplashMenu), parent);
        // Built inactive so the screen records the bar's full size once its fields are in.
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        root.AddComponent<Image>().Color = UiPalette.SkyTop;
        var glow = Box(root.Transform, "Glow", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(2600f, 900f), UiPalette.SkyBottom, 450f);
        glow.RaycastTarget = false;

        var logo = Box(root.Transform, "Logo", new Vector2(0.5f), new Vector2(0f, 250f), new Vector2(260f), UiPalette.Primary, 130f);
        logo.RaycastTarget = false;
        var disc = Box(logo.Transform, "Disc", new Vector2(0.5f), Vector2.Zero, new Vector2(200f), UiPalette.TitleOutline, 100f);
        disc.RaycastTarget = false;
        Label(disc.Transform, "Note", "J", 140, UiPalette.Title, new Vector2(0f, 4f), new Vector2(200f));

        // Same text and box as the title but 10 units lower, and added before it so that the title
        // lies on top.
        Label(root.Transform, "TitleShadow", Title, UiType.Display, UiPalette.Shadow, new Vector2(0f, 10f), new Vector2(1800f, 200f));
        Label(root.Transform, "Title", Title, UiType.Display, UiPalette.Title, new Vector2(0f, 20f), new Vector2(1800f, 200f));

        var track = Box(root.Transform, "LoadingBar", new Vector2(0.5f), new Vector2(0f, -200f), BarSize, UiPalette.Ink, BarSize.Y / 2f);
        track.RaycastTarget = false;
        var fill = Box(track.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(BarInset, 0f),
            new Vector2(BarSize.X - 2f * BarInset, BarSize.Y - 2f * BarInset), UiPalette.Primary, (BarSize.Y - 2f * BarInset) / 2f);
        // With the pivot on the left edge, the x offset of 8 places that edge just inside the
        // track, and a change of width moves only the right end. A centred pivot would put the
        // fill's middle there instead.
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.RaycastTarget = false;
        // Takes its format from SplashMenu, so the starting 0 follows any change made to that
        // constant.
        var percent = Label(root.Transform, "Percent", string.Format(SplashMenu.PercentFormat, 0), UiType.Body, UiPalette.Text,
            new Vector2(0f, -290f), new Vector2(1000f, 60f));

        var menu = root.AddComponent<SplashMenu>();
        menu.loadingFillImage = fill;
        menu.loadingFillImageRect = fill.RectTransform;
        menu.percentTxt = percent;
        root.SetActive(true);
        return menu;
    }
}
