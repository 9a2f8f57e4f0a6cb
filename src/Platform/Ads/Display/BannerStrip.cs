using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Platform.Ads.Simulation;

namespace Platform.Ads.Display;

/// <summary>
/// A banner across the top or the bottom of the screen, above the game's interface. Heights are in the
/// units of a 1080-high screen; tall ones (an expanded native banner) lay their ad out as a column.
/// </summary>
internal sealed class BannerStrip : MonoBehaviour
{
    /// <summary>Canvas units per density-independent pixel: a phone's 640 dp of height fill the 1080 units.</summary>
    public const float UnitsPerDp = 1080f / 640f;

    private RectTransform? strip;
    private RectTransform? content;
    private Button? collapseButton;
    private AdCreative creative = new();
    private Action onClick = () => { };
    private float height;

    public bool IsVisible => GameObject.ActiveSelf;

    public float Height => height;

    public static BannerStrip Open(string name, bool top, float height, AdCreative creative, Action onClick)
    {
        var canvas = AdUi.RootCanvas(name, AdUi.BannerSortingOrder);
        var banner = canvas.GameObject.AddComponent<BannerStrip>();
        banner.creative = creative;
        banner.onClick = onClick;
        banner.height = height;
        var y = top ? 1f : 0f;
        banner.strip = AdUi.Place(
            AdUi.Panel(canvas.Transform, "Strip", Color.FromHex("#EEF1F6")).RectTransform,
            new Vector2(0f, y), new Vector2(1f, y), new Vector2(0.5f, y), Vector2.Zero, new Vector2(0f, height));
        banner.Rebuild();
        return banner;
    }

    /// <summary>
    /// Shows or hides the strip. On the development host the game draws its own placeholder banner in the same
    /// place, so the simulated network's strip stays out of sight there (its events still come).
    /// </summary>
    public void SetVisible(bool visible) => GameObject.SetActive(visible && !Application.IsEditor);

    /// <summary>Replaces the ad shown, as a fresh load does.</summary>
    public void SetCreative(AdCreative next)
    {
        creative = next;
        Rebuild();
    }

    public void SetHeight(float next)
    {
        height = next;
        if (strip is not null)
            strip.SizeDelta = new Vector2(0f, next);
        Rebuild();
    }

    /// <summary>Shows or hides the small collapse button at the strip's top-right corner.</summary>
    public void SetCollapseButton(bool visible, Action onCollapse)
    {
        if (collapseButton is not null)
            Destroy(collapseButton.GameObject);
        collapseButton = null;
        if (!visible || strip is null)
            return;
        collapseButton = AdUi.Button(strip, "CollapseButton", "v", 30, AdUi.Ink.WithAlpha(0.75f), AdUi.Paper, onCollapse);
        AdUi.Place(collapseButton.RectTransform, Vector2.One, Vector2.One, new Vector2(1f, 0f), new Vector2(-16f, 4f), new Vector2(70f, 44f));
    }

    public void Remove() => Destroy(GameObject);

    private void Rebuild()
    {
        if (strip is null)
            return;
        if (content is not null)
            Destroy(content.GameObject);
        content = new GameObject("Content", strip).AddComponent<RectTransform>();
        AdUi.Stretch(content);
        content.SetSiblingIndex(0);
        NativeAdLayout.Build(content, creative, height, onClick);
    }
}
