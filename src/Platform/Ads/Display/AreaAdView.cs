using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Platform.Ads.Simulation;

namespace Platform.Ads.Display;

/// <summary>A native ad drawn in an area of the screen given in screen pixels, kept in place as the screen changes.</summary>
internal sealed class AreaAdView : MonoBehaviour
{
    private RectTransform? frame;
    private RectF area;

    public static AreaAdView Open(string name, AdCreative creative, RectF area, Action onClick)
    {
        var gameObject = new GameObject(name);
        EngineObject.DontDestroyOnLoad(gameObject);
        gameObject.AddComponent<Canvas>().SortingOrder = AdUi.BannerSortingOrder - 1;
        var view = gameObject.AddComponent<AreaAdView>();
        view.frame = new GameObject("Frame", gameObject.Transform).AddComponent<RectTransform>();
        view.area = area;
        view.Place();
        NativeAdLayout.Build(view.frame, creative, area.Height, onClick);
        return view;
    }

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    public void Remove() => Destroy(GameObject);

    protected override void LateUpdate() => Place();

    // The canvas has y up from the bottom of the screen; the area has y down from the top.
    private void Place()
    {
        if (frame is null)
            return;
        AdUi.Place(frame, Vector2.Zero, Vector2.Zero, Vector2.Zero,
            new Vector2(area.X, Screen.Height - area.Y - area.Height), new Vector2(area.Width, area.Height));
    }
}
