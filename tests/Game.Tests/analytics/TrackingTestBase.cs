using System.Diagnostics;
using Engine.Core;
using Engine.Storage;
using Platform.Backend;
using Quorel.FirebaseService;
using Quorel.Services;
using QuorelSDK.Runtime.Analytics;

namespace Game.Tests.Analytics;

/// <summary>
/// A fresh engine, hub and readiness gate on a temporary data folder and a fixed date, with recording analytics
/// and attribution services that append to <see cref="Calls"/>.
/// </summary>
public abstract class TrackingTestBase : EngineTestBase
{
    /// <summary>A Wednesday, 14:05 local time.</summary>
    protected static readonly DateTime Today = new(2026, 3, 4, 14, 5, 0, DateTimeKind.Local);

    private static readonly TimeSpan PatienceForBackgroundTasks = TimeSpan.FromSeconds(10);
    private readonly Func<DateTime> realClock = Clock.NowProvider;

    protected TrackingTestBase()
    {
        ResetServices();
        Folder = Path.Combine(Path.GetTempPath(), "tracking-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataFolder.Override = Folder;
        Now = Today;
        Clock.NowProvider = () => Now;
        Analytics = new RecordingAnalytics(Calls);
        Attribution = new RecordingAttribution(Calls);
        PlatformServices.Analytics = Analytics;
        PlatformServices.Attribution = Attribution;
    }

    protected string Folder { get; }

    protected DateTime Now { get; set; }

    protected List<RecordedCall> Calls { get; } = [];

    protected RecordingAnalytics Analytics { get; }

    protected RecordingAttribution Attribution { get; }

    protected IEnumerable<RecordedCall> CallsTo(string target) => Calls.Where(c => c.Target == target);

    /// <summary>Starts the hub and swaps its adapters for the given ones.</summary>
    protected static void UseAdapters(params TrackingAdapter[] adapters)
    {
        TrackingManager.Adapters.Clear();
        TrackingManager.Adapters.AddRange(adapters);
        TrackingManager.MmpAdapters.Clear();
        TrackingManager.MmpAdapters.AddRange(adapters.OfType<MmpAdapter>());
    }

    /// <summary>Makes the readiness gate answer "available" and waits until it has an app instance.</summary>
    protected void OpenGate()
    {
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings());
        QuorelSDK.Runtime.Core.FirebaseInstance.TryCall(() => { });
        StepUntil(() => QuorelSDK.Runtime.Core.FirebaseInstance.HasInstance);
    }

    /// <summary>Starts the remote-config service with no source, so its start-up flag is set once the gate opens.</summary>
    protected void StartBackend()
    {
        PlatformServices.Readiness = new DesktopBackendReadiness(new BackendSettings());
        PlatformServices.RemoteConfig = new RemoteConfigService(new BackendSettings(), Folder);
        new GameObject(nameof(FirebaseRemote)).AddComponent<FirebaseRemote>();
        StepUntil(() => FirebaseRemote.IsFirebaseInitCompleted);
    }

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

    public override void Dispose()
    {
        ResetServices();
        Clock.NowProvider = realClock;
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private static void ResetServices()
    {
        PlatformServices.Reset();
        TrackingManager.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        FirebaseRemote.Reset();
    }
}
