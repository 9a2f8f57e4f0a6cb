/*
 * Checks what GameManager does when a level starts and ends: its state, the reports it sends, the
 * stored play record, the level number and the delayed popup. StartManager brings up a manager
 * that begins playing unless playOnStart is switched off, and outcomes are then triggered by a
 * direct call or through EventDispatcher. Reports are read from Trace and popups from log lines.
 * Records are stored before StartManager because start-up already uses them, and Trace is cleared
 * after it where only the ending matters.
 */
using Engine.Core;
using Quorel;
using Quorel.SaveData;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.App;

public sealed class GameManagerOutcomeTests : GameManagerTestBase
{
    /// <summary>
    /// Shared front part of the level-end report; the expectations append True, or False with a
    /// reason.
    /// </summary>
    private const string Level1End = "service level_end level=1 play_mode=none success=";

    /// <summary>
    /// A row holds the outcome name, the state and current level afterwards, the reports in order,
    /// and the popup line or null. Winning and skipping move on to level 2, while losing and
    /// replaying stay on 1. Skip and replay leave the state at playing and open no popup.
    /// </summary>
    public static TheoryData<string, GamePlayState, int, string[], string?> Outcomes => new()
    {
        {
            "victory", GamePlayState.victory, 2,
            ["limited lv_com", Level1End + "True", "target Lv_Com_1", "target game_end_beat_normal level=1 location=gameplay state=victory"],
            "CanvasManager.Instance.Push(eUIName.VictoryPopup)"
        },
        {
            "lose", GamePlayState.lose, 1,
            ["limited lv_lose", Level1End + "False reason=none", "target Lv_Lose_1", "target game_end_beat_normal level=1 location=gameplay state=lose"],
            "CanvasManager.Instance.Push(eUIName.LosePopup)"
        },
        {
            "skip", GamePlayState.playing, 2,
            [Level1End + "True", "target game_end_beat_normal level=1 location=gameplay state=skip"], null
        },
        {
            "replay", GamePlayState.playing, 1,
            [Level1End + "False reason=none", "target game_end_beat_normal level=1 location=gameplay state=replay"], null
        },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_outcome_sets_the_state_reports_counts_the_record_and_shows_its_popup_after_the_delay(
        string outcome, GamePlayState state, int levelAfter, string[] trace, string? popup)
    {
        var manager = StartManager();
        // Starting the level reports too, so those lines are removed before the outcome.
        Trace.Clear();
        using var log = new LogCapture();

        Act(manager, outcome);

        Assert.Equal(state, manager.gameplayStatus);
        Assert.Equal(levelAfter, Data.CurrentLevel);
        Assert.Equal(trace, Trace);
        // The record is read by level number, because the current level may have moved to 2 by
        // now.
        var stored = StoredRecord(1);
        Assert.Equal((1, 1), (stored.playCount, Counter(stored, outcome)));
        // 170 steps are about 2.8 s and the 20 after them reach about 3.2 s, so the popup has to
        // appear between those two times.
        Host.Step(170);
        Assert.Equal(0, PopupLines(log));
        Host.Step(20);
        Assert.Equal(popup is null ? [] : new[] { popup }, log.Texts.Where(t => t.StartsWith("CanvasManager", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_outcome_already_recorded_is_reported_as_a_plain_level_end()
    {
        Data.SetLevelPlayInfoData(new LevelPlayInfoData { levelId = 1, playCount = 3, victoryCount = 2 });
        var manager = StartManager();

        manager.Victory();

        // With plays and victories already on record, the first-time lines lv_start, Lv_Start_1,
        // lv_com and Lv_Com_1 are absent. Trace was not cleared, so the start reports come first.
        Assert.Equal(
            ["service level_start level=1 play_mode=none", "target game_start_beat_normal level=1 location=gameplay state=playing",
                Level1End + "True", "target game_end_beat_normal level=1 location=gameplay state=victory"],
            Trace);
        Assert.Equal((4, 3), (StoredRecord(1).playCount, StoredRecord(1).victoryCount));
    }

    [Theory]
    [InlineData("victory")]
    [InlineData("lose")]
    [InlineData("skip")]
    [InlineData("replay")]
    public void Counters_at_their_largest_value_stay_there_instead_of_wrapping(string outcome)
    {
        // A plain increment of int.MaxValue would wrap to a negative number. The play counter
        // meets this limit when the level starts, the outcome counter when it ends.
        const int Max = int.MaxValue;
        Data.SetLevelPlayInfoData(new LevelPlayInfoData { levelId = 1, playCount = Max, victoryCount = Max, loseCount = Max, skipCount = Max, replayCount = Max });
        var manager = StartManager();

        Act(manager, outcome);

        Assert.Equal((Max, Max), (StoredRecord(1).playCount, Counter(StoredRecord(1), outcome)));
    }

    [Fact]
    public void The_first_play_of_a_level_is_reported_as_such_and_the_next_as_a_level_start()
    {
        var first = StartManager();
        Assert.Equal(
            ["limited lv_start", "service level_start level=1 play_mode=none", "target Lv_Start_1",
                "target game_start_beat_normal level=1 location=gameplay state=playing"],
            Trace);
        Assert.Equal(GamePlayState.playing, first.gameplayStatus);
        EngineObject.DestroyImmediate(first.GameObject);
        Trace.Clear();

        var second = StartManager();
        // The manager already began playing at start-up, so this repeated call adds neither a
        // report nor a play: the count is 2, not 3.
        second.PlayGame();

        Assert.Equal(["service level_start level=1 play_mode=none", "target game_start_beat_normal level=1 location=gameplay state=playing"], Trace);
        Assert.Equal(2, StoredRecord(1).playCount);
    }

    [Fact]
    public void Without_play_on_start_the_manager_reads_its_level_and_waits()
    {
        Data.CurrentLevel = 4;

        // The callback has to set the flag before start-up looks at it.
        var manager = StartManager(m => m.playOnStart = false);

        Assert.Equal((GamePlayState.none, 4, 4), (manager.gameplayStatus, manager.currentLevel, manager.levelPlayData.levelId));
        Assert.Equal(0, StoredRecord(4).playCount);
        Assert.Empty(Trace);
    }

    [Fact]
    public void Skipping_level_4_moves_on_to_level_5_and_counts_the_skip_on_level_4()
    {
        Data.CurrentLevel = 4;
        var manager = StartManager();

        manager.SkipLevel(LocationTracking.gameplay);

        // Both level numbers move to 5, while the record that gains the skip is still that of
        // level 4.
        Assert.Equal((5, 5), (Data.CurrentLevel, Data.LevelUnlocked));
        Assert.Equal((1, 1), (StoredRecord(4).playCount, StoredRecord(4).skipCount));
        Assert.Equal("target game_end_beat_normal level=4 location=gameplay state=skip", Trace[^1]);
    }

    [Fact]
    public void A_game_lost_twice_reports_one_loss_and_one_popup_and_cannot_be_won_after()
    {
        var manager = StartManager();
        Trace.Clear();
        using var log = new LogCapture();

        // Only the first event counts. Once the state is lose, a second loss or a victory, whether
        // posted or called directly, changes nothing.
        EventDispatcher.PostEvent(EventID.Lose, null);
        EventDispatcher.PostEvent(EventID.Lose, null);
        EventDispatcher.PostEvent(EventID.Victory, null);
        manager.Victory();
        Host.Step(200);

        Assert.Equal(GamePlayState.lose, manager.gameplayStatus);
        Assert.Equal(1, Trace.Count(t => t.EndsWith("state=lose", StringComparison.Ordinal)));
        // A single first loss produces four reports, as in the lose row of Outcomes.
        Assert.Equal(4, Trace.Count);
        Assert.Equal(1, PopupLines(log));
        Assert.Equal(1, Data.CurrentLevel);
        Assert.Equal((1, 0), (StoredRecord(1).loseCount, StoredRecord(1).victoryCount));
    }

    [Fact]
    public void A_destroyed_manager_no_longer_listens_to_outcomes()
    {
        var first = StartManager();
        // The first manager goes before the second exists, so a leftover subscription would show
        // up as a second victory report or as a changed state on the first.
        EngineObject.DestroyImmediate(first.GameObject);
        var second = StartManager();
        Trace.Clear();
        using var log = new LogCapture();

        EventDispatcher.PostEvent(EventID.Victory, null);

        Assert.Equal(GamePlayState.playing, first.gameplayStatus);
        Assert.Equal(GamePlayState.victory, second.gameplayStatus);
        Assert.Equal(1, Trace.Count(t => t.EndsWith("state=victory", StringComparison.Ordinal)));
        Assert.DoesNotContain(log.Lines, l => l.Level is LogLevel.Error or LogLevel.Warning);
    }

    [Fact]
    public void Popup_delays_count_game_time_so_they_wait_while_the_game_is_paused()
    {
        var manager = StartManager();
        using var log = new LogCapture();
        manager.Lose();
        Time.TimeScale = 0f;

        // At normal speed 400 steps would be more than twice the delay, yet none of them count
        // towards it; the popup needs the 190 steps after time resumes.
        Host.Step(400);
        Assert.Equal(0, PopupLines(log));

        Time.TimeScale = 1f;
        Host.Step(190);
        Assert.Equal(1, PopupLines(log));
    }

    [Fact]
    public void Collected_coins_diamonds_and_score_add_up_and_other_kinds_are_not_counted()
    {
        var manager = StartManager();

        manager.CollectResources(ItemResourceType.Coin, 5);
        manager.CollectResources(ItemResourceType.Diamond, 2);
        manager.CollectResources(ItemResourceType.Coin, 1);
        manager.CollectResources(ItemResourceType.Skin, 9);
        manager.AddScore(10);
        manager.AddScore(3);

        // Coins are 5 + 1, diamonds 2 and score 10 + 3; the 9 of kind Skin enter none of the
        // totals.
        Assert.Equal((6, 2, 13), (manager.CoinCollected, manager.DiamondCollected, manager.Score));
    }

    /// <summary>
    /// Act and Counter have to agree on the outcome names. Both treat an unlisted name as a replay,
    /// so a misspelt one would run the replay path without an error here.
    /// </summary>
    private static void Act(GameManager manager, string outcome)
    {
        switch (outcome)
        {
            case "victory": manager.Victory(); break;
            case "lose": manager.Lose(); break;
            case "skip": manager.SkipLevel(LocationTracking.setting_replay); break;
            default: manager.ReplayLevel(LocationTracking.setting_replay); break;
        }
    }

    private static int Counter(LevelPlayInfoData record, string outcome) => outcome switch
    {
        "victory" => record.victoryCount,
        "lose" => record.loseCount,
        "skip" => record.skipCount,
        _ => record.replayCount,
    };
}
