using Engine.Core;
using Engine.Hosting;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests;

/// <summary>
/// Starts every test from a fresh engine on the headless host's fixed clock. Objects of the previous test are
/// destroyed, so singletons registered by it count as absent, and the process-wide bus, the platform services
/// and the game's run-wide flags start empty.
/// </summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        Fresh();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose() => Fresh();

    private static void Fresh()
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
        EngineLoop.Reset();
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
    }
}
