/*
 * Runs the docked native banner through a single NativeAndroidBannerClient, which the first load
 * creates and later loads reuse. ShowNativeBanner records that the banner is wanted, and the
 * OnAdLoaded handler uses that record to put a newly loaded ad on screen. The loading flag allows
 * one request at a time, and both load outcomes clear it. The manager's Update calls
 * RefreshNativeBannerIfDue and then AutoCollapseNativeBanner: the first requests a new ad by real
 * time, the second counts down by game time.
 */
using Engine.Core;
using Platform.Ads.Network;
using QuorelSDK.Runtime.QuorelDebug;

namespace Quorel;

public sealed partial class CompatAdsManager
{
    private List<string> _nativeBannerAdIds = [];
    private NativeAndroidBannerClient? _androidBannerClient;
    private bool _isShowNativeBanner;
    private bool _isNativeBannerAdLoading;
    private bool _isNativeBannerCollapsible;
    private bool _isNativeBannerAdLoaded;
    private float _nativeBannerRefreshTimeInterval = 10f;
    /// <summary>
    /// Real time of the last successful load or due refresh; a failed load leaves it alone.
    /// Starting at -10 with a 10-second interval, a check at time 0 gives 10 &lt;= 0 + 10, so
    /// NeedRefreshNativeBannerAd is true from the start.
    /// </summary>
    private float _lastTimmeShowNativeBanner = -10f;
    private int _nativeBannerAdIndex;
    private float _nativeBannerAutoCollapseTimer = 5f;
    private bool _isNativeBannerExpanded;

    /// <summary>The banner's refresh period has passed since its last load result or refresh (real time).</summary>
    public bool NeedRefreshNativeBannerAd => _nativeBannerRefreshTimeInterval <= Time.RealtimeSinceStartup - _lastTimmeShowNativeBanner;

    /// <summary>
    /// Keeps the caller's list itself, not a copy, and leaves the index where it was;
    /// LoadNativeBanner brings it back into range if the new list is shorter.
    /// </summary>
    public void SetNativeBannerIds(List<string> bannerIds) => _nativeBannerAdIds = bannerIds;

    public void SetNativeBannerTimeInterval(float seconds) => _nativeBannerRefreshTimeInterval = seconds;

    /// <summary>
    /// A countdown already running keeps its remaining time; the new length applies from the next
    /// ResetAutoCollapseTimer, though a value below 1 stops auto-collapse at once.
    /// </summary>
    public void SetNativeBannerAutoCollapseTime(float seconds) => BannerSettings.AutoCollapseDuration = seconds;

    /// <summary>Loads with the next id of the list, in turn.</summary>
    public void LoadNativeBanner(bool isCollapsible)
    {
        if (_nativeBannerAdIds.Count == 0)
            return;
        if (_nativeBannerAdIndex >= _nativeBannerAdIds.Count)
            _nativeBannerAdIndex = 0;
        LoadNativeBanner(_nativeBannerAdIds[_nativeBannerAdIndex], isCollapsible);
        // With three ids the index runs 0, 1, 2, 0. It moves on even when the call above returned
        // without loading.
        _nativeBannerAdIndex = (_nativeBannerAdIndex + 1) % _nativeBannerAdIds.Count;
    }

    /// <summary>
    /// One load, unless one is in flight. The first creates the client, whose handlers keep this request's id, flag
    /// and failure count for the client's life; every load uses the id the client was created with.
    /// </summary>
    public void LoadNativeBanner(string nativeAdId, bool isCollapsible = false, int loadCount = 0)
    {
        if (IsEditor || _isNativeBannerAdLoading)
            return;
        if (_androidBannerClient is null)
        {
            var library = Library();
            if (library is null)
                return;
            Log.Info(string.Format("Ads::NativeBanner create client, isCollapsible {0}", isCollapsible));
            _isNativeBannerCollapsible = isCollapsible;
            _androidBannerClient = new NativeAndroidBannerClient(library, nativeAdId, "bottom", BannerSettings.Height, isCollapsible,
                BannerSettings.Template, BannerSettings.AdChoicePosition);
            AttachBannerHandlers(_androidBannerClient, nativeAdId, isCollapsible);
        }
        // Set before LoadAd, so that a client reporting back during the call clears the flag after
        // it is set, not before.
        _isNativeBannerAdLoading = true;
        _androidBannerClient.LoadAd(new AdRequest());
    }

    public void ShowNativeBanner(bool isExpanded = false)
    {
        QuorelLogger.Log(string.Format("ShowNativeBanner {0}", isExpanded));
        _isShowNativeBanner = true;
        if (IsEditor)
            return;
        ResetAutoCollapseTimer();
        if (_androidBannerClient is null)
        {
            LoadNativeBanner(true);
            return;
        }
        if (_isNativeBannerAdLoaded)
        {
            _isNativeBannerExpanded = isExpanded;
            // A banner hidden earlier must come back, not only change its state off screen.
            if (_androidBannerClient.IsShowing())
                _androidBannerClient.SetExpanded(isExpanded);
            else
                _androidBannerClient.ShowAd(isExpanded);
            return;
        }
        _androidBannerClient.ShowAd();
    }

    public void ExpandNativeBanner()
    {
        if (_androidBannerClient is null)
            return;
        _isNativeBannerExpanded = true;
        if (IsEditor)
            return;
        _androidBannerClient.SetExpanded(true);
        ResetAutoCollapseTimer();
    }

    public void CollapseNativeBanner()
    {
        if (_androidBannerClient is null)
            return;
        _isNativeBannerExpanded = false;
        _androidBannerClient.SetExpanded(false);
    }

    public void HideNativeBanner()
    {
        // Withdraws the request to show, so a load that finishes later does not bring the banner
        // back.
        _isShowNativeBanner = false;
        _androidBannerClient?.HideAd();
    }

    public void SetCollapseButtonState(bool isShow) => _androidBannerClient?.SetCollapseButtonState(isShow);

    public bool GetCollapseButtonState() => _androidBannerClient?.GetCloseButtonState() ?? false;

    public bool IsNativeBannerShowing() => _androidBannerClient is not null && _androidBannerClient.IsShowing();

    public bool IsShowExpanded() => IsNativeBannerShowing() && _androidBannerClient!.IsExpanded();

    public void ResetAutoCollapseTimer() => _nativeBannerAutoCollapseTimer = BannerSettings.AutoCollapseDuration;

    private void AttachBannerHandlers(NativeAndroidBannerClient client, string nativeAdId, bool isCollapsible)
    {
        // Shared by the handlers below for the client's life. With MaxRetries at 2 and failures
        // arriving one at a time, the first two retry and report (1, true) and (2, true), and the
        // third reports (3, false).
        var failures = 0;
        client.OnAdLoaded += () =>
        {
            _isNativeBannerAdLoaded = true;
            _isNativeBannerAdLoading = false;
            _lastTimmeShowNativeBanner = Time.RealtimeSinceStartup;
            // Only a client created as collapsible may come up expanded; the flag then carries the
            // expanded state across a refresh.
            var expanded = isCollapsible && _isNativeBannerExpanded;
            if (_isShowNativeBanner)
                client.ShowAd(expanded);
            if (expanded)
                ResetAutoCollapseTimer();
            OnNativeBannerLoaded?.Invoke();
        };
        // Takes the state from the client, so a change not made through this class also reaches
        // the auto-collapse check.
        client.OnStateChanged += () => _isNativeBannerExpanded = client.IsExpanded();
        client.OnAdFailedToLoad += _ =>
        {
            // Must be cleared before the retry, because LoadNativeBanner returns while it is set.
            _isNativeBannerAdLoading = false;
            var retry = failures < BannerSettings.MaxRetries;
            failures++;
            if (retry)
                LoadNativeBanner(nativeAdId, isCollapsible);
            OnNativeBannerLoadedFailed?.Invoke(failures, retry);
        };
        client.OnPaidEvent += value => OnNativeBannerPaid?.Invoke(value);
        client.OnAdShowed += () => OnNativeBannerShow?.Invoke();
        client.OnAdClosed += () => OnNativeBannerHide?.Invoke();
        client.OnAdClicked += () => OnNativeBannerClicked?.Invoke();
    }

    private void RefreshNativeBannerIfDue()
    {
        if (!_isNativeBannerAdLoaded || _isNativeBannerAdLoading || !IsNativeBannerShowing())
            return;
        var now = Time.RealtimeSinceStartup;
        if (now - _lastTimmeShowNativeBanner < _nativeBannerRefreshTimeInterval)
            return;
        // Stamped before the load, so if the refresh fails the next one falls due a full interval
        // later, not on the next frame.
        _lastTimmeShowNativeBanner = now;
        LoadNativeBanner(_isNativeBannerCollapsible);
    }

    /// <summary>Runs on game time, so a paused game never collapses the banner.</summary>
    private void AutoCollapseNativeBanner()
    {
        if (!_isNativeBannerExpanded || !BannerSettings.AutoCollapse || BannerSettings.AutoCollapseDuration < 1f || !IsShowExpanded())
            return;
        _nativeBannerAutoCollapseTimer -= Time.DeltaTime;
        // Collapses on the first frame that takes the timer below zero: from 5 at 0.5 a frame, ten
        // frames reach 0 and the eleventh collapses.
        if (_nativeBannerAutoCollapseTimer >= 0f)
            return;
        _isNativeBannerExpanded = false;
        _androidBannerClient!.SetExpanded(false);
    }
}
