/*
 * Loads and shows the full-screen native ad through a NativeAndroidFullScreenClient, created on
 * the first load and reused by later ones until it is destroyed. The handlers attached in
 * CreateNativeFullScreen keep the cycle going: a closed ad or a failed show starts a load with the
 * next id. ShowNativeFullScreen goes straight to an existing client; with none, it leaves a flag
 * that the OnAdLoaded handler uses to show the ad. Loading, creating and showing do nothing in the
 * editor.
 */
using Engine.Core;
using Platform.Ads.Network;

namespace Quorel;

public sealed partial class CompatAdsManager
{
    private const string FullscreenAdChoicePosition = "top_left";

    private List<string> _nativeFullscreenIds = [];
    private NativeAndroidFullScreenClient? _androidFullScreenClient;
    private int _currentNativeFullscreenId;
    private bool _isShowNativeFullscreen;

    /// <summary>A full-screen client exists, so its countdown can be started.</summary>
    public bool HasNativeFullscreenClient => _androidFullScreenClient is not null;

    public void SetFullScreenIds(List<string> fullScreenIds) => _nativeFullscreenIds = fullScreenIds;

    /// <summary>The first load uses the first id; every later one moves on to the next id, in turn.</summary>
    public void LoadNativeFullscreen()
    {
        if (IsEditor)
            return;
        Log.Info("Ads::LoadFullscreenBanner");
        if (_nativeFullscreenIds.Count == 0)
            return;
        if (_androidFullScreenClient is null)
        {
            LoadNativeFullscreen(_nativeFullscreenIds[0]);
            return;
        }
        // With three ids the index goes 0, 1, 2 and then 0, as 2 + 1 >= 3; the comparison also
        // brings it back to 0 after a shorter list is set.
        _currentNativeFullscreenId = _currentNativeFullscreenId + 1 >= _nativeFullscreenIds.Count ? 0 : _currentNativeFullscreenId + 1;
        _androidFullScreenClient.LoadAd(_nativeFullscreenIds[_currentNativeFullscreenId], new AdRequest());
    }

    public void LoadNativeFullscreen(string nativeAdId)
    {
        if (IsEditor)
            return;
        Log.Info("Ads::LoadFullscreenBanner: " + nativeAdId);
        // The id matters only when this call creates the client. Creation gives up when there is
        // no library, hence the null-conditional call below.
        if (_androidFullScreenClient is null)
            CreateNativeFullScreen(nativeAdId);
        _androidFullScreenClient?.LoadAd(new AdRequest());
    }

    public void CreateNativeFullScreen(string nativeAdId)
    {
        if (IsEditor)
            return;
        var library = Library();
        if (library is null)
            return;
        Log.Info("Ads::FSBanner CreateFullScreenBanner: " + nativeAdId);
        // Countdown and template are read from the settings only here, so a later change to either
        // needs a new client.
        var client = new NativeAndroidFullScreenClient(library, nativeAdId, false, FullscreenAdChoicePosition,
            FullscreenSettings.CountDownDuration, FullscreenSettings.Template);
        _androidFullScreenClient = client;
        client.OnAdLoaded += () =>
        {
            if (_isShowNativeFullscreen)
            {
                client.ShowAd();
                // One show per request: with the flag cleared, the ad loaded after a close waits
                // for ShowNativeFullScreen.
                _isShowNativeFullscreen = false;
            }
            OnNativeFullscreenLoaded?.Invoke();
        };
        client.OnAdFailedToLoad += _ =>
        {
            Log.Info("Ads::CreateFullScreenBanner: OnAdFailedToLoad");
            OnNativeFullscreenLoadedFailed?.Invoke();
        };
        client.OnAdClosed += () =>
        {
            Log.Info("Ads::CreateFullScreenBanner: OnAdClosed");
            // Runs before the listener is told, so the next ad is already requested when the
            // callback starts.
            LoadNativeFullscreen();
            OnNativeFullscreenHide?.Invoke();
        };
        client.OnAdClicked += () => OnNativeFullscreenClicked?.Invoke();
        client.OnAdFailedToShow += _ =>
        {
            LoadNativeFullscreen();
            OnNativeFullscreenShowFailed?.Invoke();
        };
        client.OnPaidEvent += value =>
        {
            Log.Info(string.Format("Ads::CreateFullScreenBanner: OnPaid {0}", value.Value));
            OnNativeFullscreenPaid?.Invoke(value);
        };
        client.OnAdShowed += () => OnNativeFullscreenShow?.Invoke();
    }

    /// <summary>Shows the loaded ad, or loads one and shows it as soon as it has loaded.</summary>
    public void ShowNativeFullScreen()
    {
        if (IsEditor)
            return;
        Log.Info("Ads::ShowFullScreenBanner");
        if (_androidFullScreenClient is not null)
        {
            _androidFullScreenClient.ShowAd();
            return;
        }
        // Must precede the load, since the OnAdLoaded handler reads it.
        _isShowNativeFullscreen = true;
        LoadNativeFullscreen();
    }

    public void DestroyNativeFullScreen()
    {
        _androidFullScreenClient?.DestroyAd();
        // With the field null, the next LoadNativeFullscreen builds a new client and starts from
        // the first id.
        _androidFullScreenClient = null;
    }

    public void StartNativeFullscreenCountdown() => _androidFullScreenClient?.StartCountdown();

    public bool IsNativeFullscreenShowing() => _androidFullScreenClient is not null && _androidFullScreenClient.IsShow();

    /// <summary>Drops the client, so the next load creates one with the new layout.</summary>
    public void ChangeFullscreenTemplate(string fullScreenTemplate)
    {
        DestroyNativeFullScreen();
        FullscreenSettings.Template = fullScreenTemplate;
    }
}
