using Quorel.Analytics;
using static Quorel.Analytics.AnalyticID;

namespace Quorel;

public partial class GameManager
{
    /// <summary>The first play of the level is reported as such; every play is counted in the level's record.</summary>
    protected virtual void TrackingPlaygame() => CountPlay(ref levelPlayData.playCount, GamePlayEvent.game_start, GamePlayState.playing,
        levelPlayData.playCount <= 0
            ? tracker => tracker.TrackLevelFirstPlay(currentLevel, GameModeName.none)
            : tracker => tracker.TrackLevelStartCostCenter(currentLevel, GameModeName.none));

    protected virtual void TrackingVictory() => CountPlay(ref levelPlayData.victoryCount, GamePlayEvent.game_end, GamePlayState.victory,
        levelPlayData.victoryCount <= 0
            ? tracker => tracker.TrackLevelFirstVictory(currentLevel, GameModeName.none, LevelFailedReason.none)
            : tracker => tracker.TrackLevelEndCostCenter(currentLevel, GameModeName.none, true, LevelFailedReason.none));

    protected virtual void TrackingLose() => CountPlay(ref levelPlayData.loseCount, GamePlayEvent.game_end, GamePlayState.lose,
        levelPlayData.loseCount <= 0
            ? tracker => tracker.TrackLevelFirstLose(currentLevel, GameModeName.none, LevelFailedReason.none)
            : tracker => tracker.TrackLevelEndCostCenter(currentLevel, GameModeName.none, false, LevelFailedReason.none));

    /// <summary>A skip ends the level as a success; <paramref name="location"/> is not reported.</summary>
    protected virtual void TrackingSkip(LocationTracking location) => CountPlay(ref levelPlayData.skipCount, GamePlayEvent.game_end, GamePlayState.skip,
        tracker => tracker.TrackLevelEndCostCenter(currentLevel, GameModeName.none, true, LevelFailedReason.none));

    /// <summary>A replay ends the level as a failure; <paramref name="location"/> is not reported.</summary>
    protected virtual void TrackingReplay(LocationTracking location) => CountPlay(ref levelPlayData.replayCount, GamePlayEvent.game_end, GamePlayState.replay,
        tracker => tracker.TrackLevelEndCostCenter(currentLevel, GameModeName.none, false, LevelFailedReason.none));

    /// <summary>Reports the level event and the game-play state, then counts the play in the level's record and saves it.</summary>
    private void CountPlay(ref int count, GamePlayEvent gamePlayEvent, GamePlayState state, Action<TrackingManager> levelEvent)
    {
        var tracker = TrackingManager.Instance;
        if (tracker is not null)
            levelEvent(tracker);
        TrackGamePlayState(tracker, gamePlayEvent, state);
        count = SaturatingCount.Next(count);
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
