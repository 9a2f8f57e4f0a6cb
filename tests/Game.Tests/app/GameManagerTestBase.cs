using Engine.Core;
using Game.Tests.Core;
using Quorel;
using Quorel.SaveData;
using Quorel.Services;
using static Quorel.Analytics.AnalyticID;
using GameSideTracker = Quorel.Analytics.TrackingManager;

namespace Game.Tests.App;

/// <summary>
/// A game data model on a fresh folder and a game-side tracker whose targets, and the analytics service its
/// cost-centre events go to, write one shared <see cref="Trace"/>: "target", "limited" (attribution) and "service".
/// </summary>
public abstract class GameManagerTestBase : GameDataTestBase
{
    protected GameManagerTestBase()
    {
        PlatformServices.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        Data = CreateGameData();
        var tracker = new GameObject("TrackingManager").AddComponent<GameSideTracker>();
        Host.Step(1);
        tracker.Analytics.Clear();
        tracker.Analytics.Add(new GameplayTraceTarget("target", Trace));
        tracker.LimitedAnalytics.Clear();
        tracker.LimitedAnalytics.Add(new GameplayTraceTarget("limited", Trace));
        PlatformServices.Analytics = new GameplayTraceService(Trace);
    }

    protected GameData Data { get; }

    protected List<string> Trace { get; } = [];

    /// <summary>A beat-mode manager, started on the next frame; it plays at once unless told otherwise.</summary>
    protected GameManager StartManager(Action<GameManager>? set = null)
    {
        var holder = new GameObject("GameManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<GameManager>();
        manager.gameMode = GameModeName.beat_normal;
        manager.playOnStart = true;
        set?.Invoke(manager);
        holder.SetActive(true);
        Host.Step(1);
        return manager;
    }

    /// <summary>The level's record as the store holds it, read back from its file.</summary>
    protected static LevelPlayInfoData StoredRecord(int level)
    {
        var table = new Dict<int, LevelPlayInfoData>();
        SaveGameData.LoadData(eData.DictLevelPlayInfoData, ref table);
        return table[level];
    }

    protected static int PopupLines(LogCapture log) => log.Texts.Count(t => t.StartsWith("CanvasManager.Instance.Push", StringComparison.Ordinal));

    public override void Dispose()
    {
        PlatformServices.Reset();
        QuorelSDK.Runtime.Core.FirebaseInstance.Reset();
        base.Dispose();
    }
}
