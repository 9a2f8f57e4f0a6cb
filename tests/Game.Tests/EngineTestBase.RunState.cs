using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace TestSupport;

/// <summary>
/// Objects of the previous test are destroyed, so singletons registered by it count as absent, and the process-wide
/// bus, the platform services, the game's run-wide flags (the ad facade's and the tracking prompt's among them) and
/// the lazy screen catalogue start empty.
/// </summary>
public abstract partial class EngineTestBase
{
    static partial void BeforeEngineReset(bool disposing) => DestroyRootObjects();

    static partial void AfterEngineReset()
    {
        EventDispatcher.ClearAllListener();
        PlatformServices.Reset();
        FirebaseRemote.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        FirebaseMessaging.Reset();
        QuorelSDK.Runtime.Analytics.TrackingManager.Reset();
        GameData.allDataLoaded = false;
        GameManager.gameModeSelect = GameModeName.beat_normal;
        MobileAds.Reset();
        Quorel.Moregame.MoregameManager.Reset();
        API.Reset();
        ATT.Reset();
        AdsConsent.Reset();
        BannerArea.Reset();
        CanvasResources.Clear();
    }
}
