using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quorel;

/// <summary>Shows the in-game banner panel while a banner is on screen and places its content at the banner's height.</summary>
public sealed class IngameRemoveBannerController : SingletonMonoBehaviour<IngameRemoveBannerController>
{
    public Button? removeBannerBtn;
    public GameObject? mainBannerPanelObj;
    public RectTransform? childRectTrans;

    public void ActiveMainBannerPanel(bool value) => mainBannerPanelObj?.SetActive(value);

    public void ActiveRemoveBannerBtn(bool value) => removeBannerBtn?.GameObject.SetActive(value);

    /// <summary>The remove-ads offer has no action in this program.</summary>
    public void RemoveBannerBtnClick()
    {
    }

    protected override void Start()
    {
        EventDispatcher.RegisterListener(EventID.BannerShowing, OnBannerShowing);
        removeBannerBtn?.OnClick.AddListener(RemoveBannerBtnClick);
    }

    protected override void OnDestroy() => EventDispatcher.RemoveListener(EventID.BannerShowing, OnBannerShowing);

    private void OnBannerShowing(object? sender, object[]? param)
    {
        var api = API.Instance;
        ActiveMainBannerPanel(api is not null && api.HaveBannerShowing);
        if (childRectTrans is not null)
            childRectTrans.AnchoredPosition = new Vector2(0f, api?.adsManager?.bannerSize.Y ?? 0f);
    }
}
