/*
 * Drives a GameManager through revive offers, revivals, losses and victories, and checks its play
 * state, its count of offers and what it logs, stores and traces. StartManager steps one frame, so
 * each test gets a manager that is already playing and calls it directly. Popups are observed only
 * as log lines that come some frames after the call, so the tests step the host before counting
 * them.
 */
using Engine.Core;
using Quorel;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.App;

public sealed class GameManagerReviveTests : GameManagerTestBase
{
    private const string RevivePopup = "CanvasManager.Instance.Push(eUIName.RevivePopup)";

    [Fact]
    public void With_one_revive_offer_the_second_check_in_a_game_loses_at_once()
    {
        var manager = StartManager();
        var revived = 0;
        EventDispatcher.RegisterListener(EventID.PlayerRevive, (_, _) => revived++);
        using var log = new LogCapture();

        manager.CheckRevive();
        // Repeated while the first offer is open: the state is already revive, so the count stays
        // at 1 and a single popup line follows.
        manager.CheckRevive();
        Assert.Equal((GamePlayState.revive, 1), (manager.gameplayStatus, manager.currentCountShowRevive));
        Host.Step(1);
        Assert.Equal(1, log.Count(RevivePopup));

        manager.Revive();
        Assert.Equal((GamePlayState.playing, 1), (manager.gameplayStatus, revived));

        // The one offer is used up (the count is still 1 after the revival), so this check goes
        // straight to lose and the loss is in level 1's stored record before another frame runs.
        manager.CheckRevive();
        Assert.Equal(GamePlayState.lose, manager.gameplayStatus);
        Assert.Equal(1, StoredRecord(1).loseCount);
        // Long enough for any delayed popup to be logged, so a second revive popup would show up
        // here.
        Host.Step(200);
        Assert.Equal(1, log.Count(RevivePopup));
        Assert.Equal(1, log.Count("CanvasManager.Instance.Push(eUIName.LosePopup)"));
    }

    [Fact]
    public void A_revive_offer_can_still_end_in_a_loss_or_a_victory()
    {
        var losing = StartManager();
        losing.CheckRevive();
        losing.Lose();
        Assert.Equal(GamePlayState.lose, losing.gameplayStatus);
        // Removes the first manager before the second starts, so the two never run side by side.
        EngineObject.DestroyImmediate(losing.GameObject);

        var winning = StartManager();
        winning.CheckRevive();
        winning.Victory();
        Assert.Equal(GamePlayState.victory, winning.gameplayStatus);
    }

    [Fact]
    public void Unlimited_revives_offer_every_time_without_counting()
    {
        var manager = StartManager(m =>
        {
            m.limitRevive = false;
            m.delayTimeShowRevive = 1f;
        });
        using var log = new LogCapture();

        for (var i = 0; i < 3; i++)
        {
            manager.CheckRevive();
            manager.Revive();
        }
        // The delay is one second: after 50 frames nothing has been pushed, and after 70 all three
        // offers have, although each was answered before its popup came up.
        Host.Step(50);
        Assert.Equal(0, log.Count(RevivePopup));
        Host.Step(20);

        Assert.Equal((GamePlayState.playing, 0, 3), (manager.gameplayStatus, manager.currentCountShowRevive, log.Count(RevivePopup)));
    }

    [Theory]
    [InlineData(GamePlayState.lose)]
    [InlineData(GamePlayState.victory)]
    public void A_finished_game_is_neither_offered_a_revive_nor_revived(GamePlayState outcome)
    {
        var manager = StartManager();
        if (outcome == GamePlayState.lose)
            manager.Lose();
        else
            manager.Victory();
        var revived = 0;
        EventDispatcher.RegisterListener(EventID.PlayerRevive, (_, _) => revived++);
        // Taken after the ending has reported its own events, so that anything added by the three
        // late calls changes the count.
        var reported = Trace.Count;

        manager.CheckRevive();
        manager.Lose();
        manager.Revive();

        Assert.Equal((outcome, 0, 0), (manager.gameplayStatus, manager.currentCountShowRevive, revived));
        Assert.Equal(reported, Trace.Count);
    }
}
