using System.Diagnostics;
using Engine.Core;
using Platform.Backend;
using Quorel.FirebaseService;
using Quorel.Services;

namespace Game.Tests.RemoteConfig;

/// <summary>A fresh engine with no platform services, open gate state and cleared remote-config flags.</summary>
public abstract class RemoteConfigTestBase : EngineTestBase
{
    private static readonly TimeSpan PatienceForBackgroundTasks = TimeSpan.FromSeconds(10);

    protected RemoteConfigTestBase() => ResetRun();

    public override void Dispose()
    {
        ResetRun();
        base.Dispose();
    }

    /// <summary>What a new run of the program starts from, apart from the engine itself.</summary>
    protected static void ResetRun()
    {
        PlatformServices.Reset();
        FirebaseRemote.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        FirebaseMessaging.Reset();
    }

    /// <summary>Ends this run and starts a new one in the same process, as a restart of the program would.</summary>
    protected static void RestartEngine()
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
        EngineLoop.Reset();
        ResetRun();
    }

    protected static void UseReadyBackend(IRemoteConfigService remoteConfig)
    {
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings());
        PlatformServices.RemoteConfig = remoteConfig;
    }

    protected static FirebaseRemote CreateRemote() => new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();

    /// <summary>Steps frames until the condition holds, giving tasks on other threads time to finish.</summary>
    protected void StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < PatienceForBackgroundTasks, "the condition never held");
            Host.Step();
            Thread.Sleep(1);
        }
    }
}
