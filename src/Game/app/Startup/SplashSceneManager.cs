using System.Collections;
using System.Globalization;
using Engine.Core;
using Quorel.Audio;
using Quorel.FirebaseService;
using static Quorel.Analytics.AnalyticID;

namespace Quorel;

/// <summary>
/// The start-up scene's flow: music on, a bounded wait for the saved data, the ad layer and the remote
/// configuration, the home scene preloaded and held back, then an optional full-screen ad as the remote
/// records say, and the home scene let in once the loading bar is full. Every wait counts real time and
/// has a limit, so the home scene is always reached.
/// </summary>
public sealed class SplashSceneManager : SingletonMonoBehaviour<SplashSceneManager>
{
    /// <summary>Real seconds between asking for the app-open ad and letting the home scene in; it does not wait for the ad to close.</summary>
    private const float AppOpenHandOver = 0.5f;

    public const string HomeMusicLateMessage = "The home music is not ready after {0} s; going on without it";

    public float maxTimeWaitLoadSceneStart = 3f;
    public float maxTimeWaitLoadAppOpenSceneStart = 5f;
    public float maxTimeWaitLoadAdsSceneStart = 5f;

    /// <summary>Real seconds the start-up waits for the sound library the home menu plays; later, the home comes in without it.</summary>
    public float maxTimeWaitHomeMusic = 10f;

    /// <summary>Preloads the home scene without letting it activate.</summary>
    public void LoadStart() => SceneLoadManager.Instance?.LoadSceneStart();

    /// <summary>Lets the preloaded home scene activate; the ad layer learns that the start-up ad moment has passed.</summary>
    public void GoToStart()
    {
        if (API.Instance is { } api)
            api.isShowAppOpenOrInterStartGame = true;
        SceneLoadManager.Instance?.ActiveSceneStart();
    }

    protected override void Start()
    {
        StartCoroutine(LoadSceneStart());
        AudioManager.Instance?.PlayMusic(eMusicName.BGM, true);
    }

    private IEnumerator LoadSceneStart()
    {
        var since = Time.UnscaledTime;
        while (!(GameData.allDataLoaded && API.apiStarted && FirebaseRemote.IsFirebaseGetDataCompleted)
            && Time.UnscaledTime - since < maxTimeWaitLoadSceneStart)
            yield return null;
        LoadStart();
        // The home menu's sound is synthesised behind the loading bar; music asked for meanwhile starts when it comes.
        var musicSince = Time.UnscaledTime;
        while (AudioManager.Instance is { IsAwaitingCatalogue: true } && Time.UnscaledTime - musicSince < maxTimeWaitHomeMusic)
            yield return null;
        if (AudioManager.Instance is { IsAwaitingCatalogue: true })
            Log.Warning(string.Format(CultureInfo.InvariantCulture, HomeMusicLateMessage, maxTimeWaitHomeMusic));
        var info = FirebaseRemote.Instance?.GetApiInfor() ?? new ApiInfor();
        maxTimeWaitLoadAdsSceneStart = info.MaxTimeWaitLoadAdsSceneStart;
        maxTimeWaitLoadAppOpenSceneStart = info.MaxTimeWaitLoadAppOpenSceneStart;
        ATT.attTrackingDone = true;
        var api = API.Instance;
        if (api is not null && api.IsRemoveAds)
            yield return GoToStartAfterBar();
        else if (info.ShowAppOpenSplash)
            yield return AppOpenSplash(api?.admobAdsManager);
        else if (info.ShowInterSplash == 1)
            yield return InterSplash(api, mediationFirst: false);
        else if (info.ShowInterSplash != 0)
            yield return InterSplash(api, mediationFirst: true);
        else
            yield return GoToStartAfterBar();
    }

    private IEnumerator AppOpenSplash(AdmobManager? admob)
    {
        if (!EngineObject.Exists(admob))
        {
            yield return GoToStartAfterBar();
            yield break;
        }
        var since = Time.UnscaledTime;
        yield return new WaitUntil(() =>
            (API.adsConfigLoaded && admob!.IsAppOpenAdAvailable()) || Time.UnscaledTime - since >= maxTimeWaitLoadAppOpenSceneStart);
        yield return new WaitUntil(() => SplashMenu.loadingEffectDone);
        admob!.ShowAdIfAvailable(false);
        yield return new WaitForSecondsRealtime(AppOpenHandOver);
        GoToStart();
    }

    /// <summary>The interstitial through the preferred manager that exists, or the other; the ad's close lets the home scene in.</summary>
    private IEnumerator InterSplash(API? api, bool mediationFirst)
    {
        AdsManager? admob = api?.admobAdsManager;
        var mediation = api?.adsManager;
        var manager = mediationFirst ? First(mediation, admob) : First(admob, mediation);
        if (api is null || manager is null)
        {
            yield return GoToStartAfterBar();
            yield break;
        }
        var since = Time.UnscaledTime;
        yield return new WaitUntil(() =>
            (API.adsConfigLoaded && manager.IsInterAdReady(true)) || Time.UnscaledTime - since >= maxTimeWaitLoadAdsSceneStart);
        yield return new WaitUntil(() => SplashMenu.loadingEffectDone);
        if (ReferenceEquals(manager, admob))
            api.ShowFullAdmob(_ => GoToStart(), LocationTracking.splash, null, showWithInterval: false, checkWithLevel: false);
        else
            api.ShowFull(_ => GoToStart(), LocationTracking.splash, null, showWithInterval: false, checkWithLevel: false);
    }

    private IEnumerator GoToStartAfterBar()
    {
        yield return new WaitUntil(() => SplashMenu.loadingEffectDone);
        GoToStart();
    }

    private static AdsManager? First(AdsManager? preferred, AdsManager? other) =>
        EngineObject.Exists(preferred) ? preferred : EngineObject.Exists(other) ? other : null;
}
