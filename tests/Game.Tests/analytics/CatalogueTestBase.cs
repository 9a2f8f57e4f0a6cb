using Game.Tests.Core;
using Quorel;
using Quorel.Analytics;
using Quorel.Services;
using static Quorel.Analytics.TrackingManagerCustom;
using GameSideTracker = Quorel.Analytics.TrackingManager;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Analytics;

/// <summary>
/// A started hub whose only adapter, for events and revenue, is <see cref="Recorder"/>, a recording attribution
/// service, and a game data model on level 7. Screens: the player came from <c>MenuHome</c> to <c>MenuBeatNormal</c>.
/// </summary>
public abstract class CatalogueTestBase : GameDataTestBase
{
    protected CatalogueTestBase()
    {
        ResetServices();
        PlatformServices.Attribution = Attribution;
        Hub.Adapters.Clear();
        Hub.MmpAdapters.Clear();
        Hub.Adapters.Add(Recorder);
        Hub.MmpAdapters.Add(Recorder);
        Data = CreateGameData();
        Data.CurrentLevel = 7;
        SetLocation(ScreenName.MenuHome);
        SetLocation(ScreenName.MenuBeatNormal);
    }

    protected CatalogueHubRecorder Recorder { get; } = new();

    protected CatalogueAttributionRecorder Attribution { get; } = new();

    protected GameData Data { get; }

    protected (string Name, (string Key, object? Value)[] Parameters) LastEvent => Recorder.Events[^1];

    /// <summary>A play manager of that mode, registered at once (it is not started).</summary>
    protected static GameManager CreateGameManager(AnalyticID.GameModeName mode)
    {
        var holder = new Engine.Core.GameObject("GameManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<GameManager>();
        manager.gameMode = mode;
        holder.SetActive(true);
        return manager;
    }

    /// <summary>A game-side tracker whose only full target is the returned recorder.</summary>
    protected CatalogueTargetRecorder CreateGameSideTracker()
    {
        var tracker = new Engine.Core.GameObject("TrackingManager").AddComponent<GameSideTracker>();
        Host.Step(1);
        var target = new CatalogueTargetRecorder();
        tracker.Analytics.Clear();
        tracker.LimitedAnalytics.Clear();
        tracker.Analytics.Add(target);
        return target;
    }

    public override void Dispose()
    {
        ResetServices();
        base.Dispose();
    }

    private static void ResetServices()
    {
        PlatformServices.Reset();
        Hub.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
    }
}
