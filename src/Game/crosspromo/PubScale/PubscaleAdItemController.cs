/*
 * Drives one native ad slot through a request, load and refresh cycle. Awake subscribes to the SDK
 * holder and looks up the house banner; each enable pushes the unit onto the manager's stack and,
 * when isFetchAdOnEnable is set, goes through AddAd to ShowAd. ShowAd is the gate to a fetch: the
 * manager's pop, the cover check in Update and the refresh timer also end there, so its guards and
 * period hold on each path. The load and failure callbacks set isLoadingAd and isHaveAdReal, which
 * the next ShowAd reads. OnDisable hides the unit and then pops it, which lets the new top show.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Platform.Ads.HouseNative;
using Quorel.Analytics;
using Quorel.Moregame;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel.PubScale;

/// <summary>
/// One native unit in a screen area, with an optional "more game" house banner beside it. It joins the unit
/// stack when enabled; it shows only while it is the stack's top and, if it may be covered, while no registered
/// area covers it. A fresh ad is fetched at most once per refresh period.
/// </summary>
public sealed class PubscaleAdItemController : MonoBehaviour
{
    public const float DefaultFetchPeriod = 15f;
    public const float BannerWaitSeconds = 3f;

    public PubScaleNativeAd? nativeAd;
    public GameObject? objHideByRemoveAd;
    public bool isFetchAdOnEnable = true;
    public float timeDelayCheckFetchAd;
    /// <summary>
    /// Zero or less turns off the timed refresh after an impression, but ShowAd still spaces its
    /// fetches by the default period.
    /// </summary>
    public float timeRefreshNativeAd = -1f;
    public bool isNativeAdCanDisableByOtherObj;
    public RectTransform? rectTransformCheckCover;
    public bool isNativeAdInShowAreaInGame;
    /// <summary>
    /// Realtime of the last request, not of the last load, since FetchAd sets it. The start value
    /// makes a first fetch due at once under the default period: at time 0, 0 - (-20) = 20, which
    /// is at least 15.
    /// </summary>
    public float timeLoaded = -20f;
    public float currentTime;
    public Button? moreGameButton;
    public Image? imgPlaceHoldeMoreGame;
    public int indexMoreGamePubScale;
    public TypeSizeImgMoreGamePubScale typeSizeImgMoreGamePubScale = TypeSizeImgMoreGamePubScale.S988x360;
    public MoreGamePubScale? moreGamePubScale;
    public string linkStoreMoregame = string.Empty;
    public string idGameMoreGame = "none";
    public bool isLoadingAd;
    public bool isShowAd;
    /// <summary>
    /// True from a successful load until the next request or failure, so it tells whether the
    /// latest request has produced an ad.
    /// </summary>
    public bool isHaveAdReal;
    /// <summary>
    /// Set by the first load and not cleared by later requests, so a refresh leaves the ad template
    /// in place instead of going back to the placeholder.
    /// </summary>
    public bool isCanShowAdTemplate;
    /// <summary>
    /// Marks a unit held back by a covering area, as opposed to one hidden for not being the top.
    /// ShowAd refuses while it is set, and Update clears it.
    /// </summary>
    public bool isCover;
    public string networkNativeAd = string.Empty;

    private Coroutine? refreshTimer;

    private static PubScaleNativeAdManager? Stack => PubScaleNativeAdManager.IsInstanceValid() ? PubScaleNativeAdManager.Instance : null;

    private static bool AdsRemoved => API.IsInstanceValid() && API.Instance!.IsRemoveAds;

    private string AdTag => nativeAd?.adTag ?? string.Empty;

    private string RefreshDelayText => nativeAd?.refreshDelay?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;

    private float FetchPeriod => timeRefreshNativeAd <= 0f ? DefaultFetchPeriod : timeRefreshNativeAd;

    /// <summary>Tries to show the unit now: nothing when ads are removed; hidden when it is not the top or is covered.</summary>
    public void AddAd()
    {
        if (AdsRemoved)
            return;
        var covered = isNativeAdCanDisableByOtherObj && Stack is { listUICanDisableNativeAd.Count: > 0 } stack && rectTransformCheckCover is not null
            && stack.IsCovered(rectTransformCheckCover);
        Log.Info("PubScalse: cover" + covered);
        // Without a manager the comparison is null == false, which is false, so the unit counts as
        // allowed to show; the same holds for an empty stack.
        if (Stack?.CheckLastNativeAd(this) == false || covered)
        {
            if (covered)
                isCover = true;
            Log.Info("PubScale: Add Not Show : " + AdTag);
            HideAd();
            return;
        }
        ShowAd();
    }

    /// <summary>Shows the unit's ad, fetching a fresh one once the refresh period has passed.</summary>
    public void ShowAd()
    {
        if (nativeAd is null || AdsRemoved || isCover || Stack?.CheckLastNativeAd(this) == false)
            return;
        nativeAd.SetDisplayEnabled(true);
        isShowAd = true;
        currentTime = Time.RealtimeSinceStartup;
        // A show inside the period reuses the loaded ad. After a request at 100 s that failed at
        // 101 s, a show at 110 s gives 10 < 15, so no new request goes out and the display is
        // turned off; a show at 115 s or later fetches again.
        if (currentTime - timeLoaded >= FetchPeriod && !isLoadingAd)
            FetchAd();
        else if (isHaveAdReal)
            Log.Info("PubScale: Request Old : " + AdTag + " " + RefreshDelayText);
        else
        {
            Log.Info("PubScale: No Ad, disable:" + isHaveAdReal + " " + isLoadingAd);
            nativeAd.SetDisplayEnabled(false);
        }
    }

    public void HideAd()
    {
        Log.Info("PubScale: HideAd:" + AdTag);
        nativeAd?.SetDisplayEnabled(false);
        isShowAd = false;
    }

    protected override void Awake()
    {
        // Reading Holder creates the SDK holder on first use, and it is null on a platform without
        // the SDK, where no callbacks are attached.
        if (nativeAd?.Holder is { } holder)
        {
            holder.OnAdRequest += OnAdRequest;
            holder.OnAdLoaded += OnAdLoaded;
            holder.OnAdFailed += OnAdFailed;
            holder.OnAdImpression += OnAdImpression;
            holder.OnAdClick += OnAdClick;
            holder.OnAdPaid += OnAdPaid;
        }
        moreGameButton?.OnClick.AddListener(OnMoreGameClick);
        if (moreGameButton is not null && imgPlaceHoldeMoreGame is not null)
        {
            moreGamePubScale = MoreGameInPubScale.IsInstanceValid()
                ? MoreGameInPubScale.Instance!.GetMoreGamePubScale(indexMoreGamePubScale, typeSizeImgMoreGamePubScale)
                : null;
            // The banner found above may be an entry whose picture is still downloading, with its
            // link empty, so the coroutine polls that same object until it is filled in.
            StartCoroutine(WaitBanner());
        }
    }

    protected override void OnEnable()
    {
        this.RegisterListener(EventID.BuyRemoveAds, BuyRemoveAdsEventRegisterListener);
        nativeAd?.SetDisplayEnabled(false);
        nativeAd?.adDisplayObject?.SetActive(false);
        isShowAd = false;
        StartCoroutine(EnableRoutine());
        if (AdsRemoved)
            objHideByRemoveAd?.SetActive(false);
    }

    protected override void OnDisable()
    {
        this.RemoveListener(EventID.BuyRemoveAds, BuyRemoveAdsEventRegisterListener);
        HideAd();
        // Popping makes the manager call ShowAd on whichever unit is then last.
        Stack?.PopNativeAd(this);
        isShowAd = false;
    }

    protected override void OnDestroy() => StopCoroutine(refreshTimer);

    protected override void Update()
    {
        if (!isNativeAdCanDisableByOtherObj || Stack is not { listUICanDisableNativeAd.Count: > 0 } stack || rectTransformCheckCover is null)
            return;
        var covered = stack.IsCovered(rectTransformCheckCover);
        if (covered && isShowAd && !isCover)
        {
            isCover = true;
            HideAd();
        }
        else if (!covered && !isShowAd && isCover)
        {
            // Must be cleared before the call, because ShowAd returns at once while isCover is
            // set. Requiring isCover in this branch also keeps a unit hidden by a newer one from
            // being shown here.
            isCover = false;
            ShowAd();
        }
    }

    private IEnumerator EnableRoutine()
    {
        // Joins the stack even when isFetchAdOnEnable is false: the previous top is hidden, and
        // this unit can still be shown later by a pop.
        Stack?.PushNaviteAD(this);
        if (!isFetchAdOnEnable)
            yield break;
        if (timeDelayCheckFetchAd > 0f)
            yield return new WaitForSecondsRealtime(timeDelayCheckFetchAd);
        AddAd();
    }

    private void FetchAd()
    {
        Log.Info("PubScale: Request New : " + AdTag + " " + RefreshDelayText);
        // The time and flags are set before the SDK call, so a callback raised during that call is
        // not overwritten by them.
        timeLoaded = Time.RealtimeSinceStartup;
        isLoadingAd = true;
        isHaveAdReal = false;
        nativeAd!.FetchAd();
        if (!isCanShowAdTemplate)
            nativeAd.ShowPlaceholder();
    }

    private IEnumerator WaitBanner()
    {
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < BannerWaitSeconds)
        {
            // A non-empty link is the sign that the entry is filled, since a remote entry gets its
            // picture, link and id in one download callback.
            if (moreGamePubScale is { linkGame.Length: > 0 } banner)
            {
                linkStoreMoregame = banner.linkGame;
                imgPlaceHoldeMoreGame!.Sprite = banner.spriteGame;
                idGameMoreGame = banner.idGame;
                yield break;
            }
            yield return null;
        }
        // No link arrived within the wait, or there was no banner at all, so the button is
        // disabled rather than left without a target.
        moreGameButton!.Interactable = false;
    }

    private IEnumerator RefreshAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        ShowAd();
    }

    private void BuyRemoveAdsEventRegisterListener(object? sender, object[]? param)
    {
        if (nativeAd is null)
            return;
        nativeAd.SetDisplayEnabled(false);
        nativeAd.adDisplayObject?.SetActive(false);
        isShowAd = false;
        objHideByRemoveAd?.SetActive(false);
    }

    private void OnAdRequest() => Log.Info("PubScale Event: AdRequest");

    private void OnAdLoaded(HouseNativeAd ad)
    {
        Log.Info("PubScale Event: Loaded");
        isCanShowAdTemplate = true;
        isHaveAdReal = true;
        isLoadingAd = false;
        networkNativeAd = string.IsNullOrEmpty(ad.MediationAdapterClassName) ? "None" : ad.MediationAdapterClassName;
    }

    private void OnAdFailed(string error)
    {
        Log.Info("PubScale Event: LoadFailed");
        isHaveAdReal = false;
        isLoadingAd = false;
    }

    private void OnAdImpression()
    {
        Log.Info("PubScale Event: Impression");
        if (timeRefreshNativeAd <= 0f)
            return;
        Log.Info("PubScaleSDK: Start refresh:" + AdTag);
        // Only one timer is kept, so a further impression restarts the wait. With a period of 30,
        // a request at 100 s and an impression at 102 s, the timer fires at about 132 s; 32 >= 30,
        // so ShowAd fetches.
        StopCoroutine(refreshTimer);
        refreshTimer = StartCoroutine(RefreshAfter(timeRefreshNativeAd));
    }

    private void OnAdClick()
    {
        Log.Info("PubScale Event: Click");
        TrackingAd(AdFormatTracking.native, AdState.Click, AdMediation.admob, 0f, "None", GameModeName.none, ButtonName.None);
    }

    private void OnAdPaid(long valueMicros, string currency)
    {
        Log.Info("PubScale Event: Paid");
        // Converts millionths of a currency unit to whole units; the double divisor keeps the
        // fraction, so 2500 becomes 0.0025.
        var revenue = valueMicros / 1_000_000d;
        TrackingAdImpresstionCostCenter(AdImpressionCostCenterType.Admob, AdMediation.pubscale, AdFormatTracking.native, networkNativeAd, currency, revenue);
        TrackingAdRevenueCostcenter(AdMediation.admob, AdFormatTracking.native, revenue, networkNativeAd, currency, GameModeName.none);
        TrackingAdRevenueMMP(AdMediation.admob, AdFormatTracking.native, revenue, networkNativeAd, currency, string.Empty);
    }

    private void OnMoreGameClick()
    {
        Log.Info("TRackingMoreGame:" + "click");
        // An empty id skips only the tracking, and the link is opened either way. The initial id
        // "none" is not empty, so it is tracked as such.
        if (idGameMoreGame.Length > 0)
            TrackingMoreGamePubScale(AdTag.Length > 0 ? AdTag : "none", "click", idGameMoreGame);
        MoregameLinks.Open(linkStoreMoregame);
    }
}
