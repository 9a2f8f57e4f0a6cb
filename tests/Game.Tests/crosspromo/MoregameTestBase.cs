using Engine.Core;
using Engine.Net;
using Game.Tests.RemoteConfig;
using Platform.Apps;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Moregame;
using Quorel.Services;
using TestSupport;

namespace Game.Tests.CrossPromo;

/// <summary>A run whose remote config serves a more-games list, with icons on a loopback server and a list of installed apps.</summary>
public abstract class MoregameTestBase : RemoteConfigTestBase
{
    /// <summary>A 1×1 RGBA picture.</summary>
    protected static readonly byte[] OnePixelPng =
        Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGPgEpHTAAAAzQBlapmEQgAAAABJRU5ErkJggg==");

    private protected FakeRemoteConfigService Remote { get; } = new();

    private protected LocalHttpServer Server { get; } = new();

    protected LogCapture Lines { get; } = new();

    public override void Dispose()
    {
        Lines.Dispose();
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>An app whose icon is served at /NAME.png and whose store link names package "studio.NAME".</summary>
    protected string App(string name, bool feature = false, string fullLink = "") =>
        $"{{\"GameName\":\"{name}\",\"IconLink\":\"{Server.Address}{name}.png\",\"GameLink\":\"{MoregameLinks.StoreLinkPrefix}studio.{name}\",\"FullLink\":\"{fullLink}\",\"Feature\":{(feature ? "true" : "false")}}}";

    protected static string List(params string[] apps) => "{\"Moregames\":[" + string.Join(',', apps) + "]}";

    /// <summary>Starts the run's managers and waits until the list has been read.</summary>
    protected MoregameManager StartRun(string? moregameInfor, bool showStrip = true, string[]? installed = null, Action<MoregameManager>? configure = null)
    {
        if (moregameInfor is not null)
            Remote.Values[MoregameManager.GetKey()] = moregameInfor;
        Remote.Values[nameof(GameRemote)] = showStrip ? "{\"ShowMoregameVictory\":true}" : "{\"ShowMoregameVictory\":false}";
        UseReadyBackend(Remote);
        PlatformServices.InstalledApps = new DesktopInstalledApps(installed ?? []);
        new GameObject(nameof(API)).AddComponent<API>();
        CreateRemote();
        var manager = new GameObject(nameof(MoregameManager)).AddComponent<MoregameManager>();
        configure?.Invoke(manager);
        StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        Host.Step(2);
        return manager;
    }

    /// <summary>Steps until every icon download the list started has ended, one way or the other.</summary>
    protected void WaitForIcons(MoregameManager manager) =>
        StepUntil(() => manager.MoregameLoaded.Count + Lines.Count("Get MoreGame icon is FAIL") >= manager.moregameCanUse.Count);

    protected static void ShortDownloads() => WebRequest.Timeout = TimeSpan.FromSeconds(2);
}
