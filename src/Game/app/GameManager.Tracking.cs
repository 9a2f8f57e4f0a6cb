using Quorel.Analytics;
using static Quorel.Analytics.AnalyticID;

namespace Quorel;

public partial class GameManager
{
    /// <summary>The first play of the level is reported as such; every play is counted in the level's record.</summary>
    protected virtual void TrackingPlaygame()
    {
        var tracker = TrackingManager.Instance;
        if (levelPlayData.playCount <= 0)
            tracker?.TrackLevelFirstPlay(currentLevel, GameModeName.none);
        else
            tracker?.TrackLevelStartCostCenter(currentLevel, GameModeName.none);
        TrackGamePlayState(tracker, GamePlayEvent.game_start, GamePlayState.playing);
        levelPlayData.playCount = SaturatingCount.Next(levelPlayData.playCount);
        Data.SetLevelPlayInfoData(levelPlayData);
    }

    protected virtual void TrackingVictory()
    {
        var tracker = TrackingManager.Instance;
        if (levelPlayData.victoryCount <= 0)
            tracker?.TrackLevelFirstVictory(currentLevel, GameModeName.none, LevelFailedReason.none);
        else
            tracker?.TrackLevelEndCostCenter(currentLevel, GameModeName.none, true, LevelFailedReason.none);
        TrackGamePlayState(tracker, GamePlayEvent.game_end, GamePlayState.victory);
        levelPlayData.victoryCount = SaturatingCount.Next(levelPlayData.victoryCount);
        Data.SetLevelPlayInfoData(levelPlayData);
    }

    protected virtual void TrackingLose()
    {
        var tracker = TrackingManager.Instance;
        if (levelPlayData.loseCount <= 0)
            tracker?.TrackLevelFirstLose(currentLevel, GameModeName.none, LevelFailedReason.none);
        else
            tracker?.TrackLevelEndCostCenter(currentLevel, GameModeName.none, false, LevelFailedReason.none);
        TrackGamePlayState(tracker, GamePlayEvent.game_end, GamePlayState.lose);
        levelPlayData.loseCount = SaturatingCount.Next(levelPlayData.loseCount);
        Data.SetLevelPlayInfoData(levelPlayData);
    }

    /// <summary>A skip ends the level as a success; <paramref name="location"/> is not reported.</summary>
    protected virtual void TrackingSkip(LocationTracking location)
    {
        var tracker = TrackingManager.Instance;
        tracker?.TrackLevelEndCostCenter(currentLevel, GameModeName.none, true, LevelFailedReason.none);
        TrackGamePlayState(tracker, GamePlayEvent.game_end, GamePlayState.skip);
        levelPlayData.skipCount = SaturatingCount.Next(levelPlayData.skipCount);
        Data.SetLevelPlayInfoData(levelPlayData);
    }

    /// <summary>A replay ends the level as a failure; <paramref name="location"/> is not reported.</summary>
    protected virtual void TrackingReplay(LocationTracking location)
    {
        var tracker = TrackingManager.Instance;
        tracker?.TrackLevelEndCostCenter(currentLevel, GameModeName.none, false, LevelFailedReason.none);
        TrackGamePlayState(tracker, GamePlayEvent.game_end, GamePlayState.replay);
        levelPlayData.replayCount = SaturatingCount.Next(levelPlayData.replayCount);
        Data.SetLevelPlayInfoData(levelPlayData);
    }

    /// <summary>The game-play event of this game's level and mode, always from the game-play location.</summary>
    private void TrackGamePlayState(TrackingManager? tracker, GamePlayEvent gamePlayEvent, GamePlayState state) =>
        tracker?.TrackGamePlay(gamePlayEvent, currentLevel, gameMode, new Dictionary<string, object?>
        {
            [nameof(GamePlayParam.location)] = nameof(LocationTracking.gameplay),
            [nameof(GamePlayParam.state)] = state.ToString(),
        });
}
