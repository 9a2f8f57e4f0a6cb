/*
 * Decides whose play mode an event carries: that of the running GameManager or the one the caller
 * passes. The base class's CreateGameManager registers a manager without starting it, which is
 * enough for the catalogue to find it. The tests then read play_mode from the recorded events.
 */
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Game.Tests.Analytics;

public sealed class CataloguePlayModeTests : CatalogueTestBase
{
    [Theory]
    [InlineData(GameModeName.beat_normal)]
    [InlineData(GameModeName.beat_horror)]
    public void While_a_play_manager_runs_its_mode_replaces_the_callers_where_the_catalogue_says_so(GameModeName running)
    {
        CreateGameManager(running);

        TrackingAd(AdFormatTracking.interstitial, AdState.ShowSuccess, AdMediation.admob, mode: GameModeName.guess_voice);
        TrackingGameScreen(ButtonName.BtnReplayBeat, ButtonState.Click, ScreenName.None, ScreenName.None, mode: GameModeName.none);
        TrackingGameScreenAutoOpen(ScreenName.PopupSetting);
        TrackingAdRevenueCostcenter(AdMediation.admob, AdFormatTracking.interstitial, 0.1, "admob", "USD", GameModeName.guess_emoji);
        TrackingLevelStart(GameModeName.guess_emoji);
        TrackingPlayMode(GameModeName.guess_voice, 1);

        // The first four operations take the manager's mode, even where the caller passed none or
        // passed no mode at all. Level start and mode selection keep the caller's, since they name
        // the mode they are about.
        Assert.Equal([running.ToString(), running.ToString(), running.ToString(), running.ToString(), "guess_emoji", "guess_voice"],
            Recorder.Events.Select(e => e.Parameters.Single(p => p.Key == "play_mode").Value));
    }

    [Fact]
    public void Without_a_play_manager_the_callers_mode_is_sent()
    {
        TrackingAd(AdFormatTracking.rewarded, AdState.RequestShow, AdMediation.admob, mode: GameModeName.guess_voice);

        // Reads by position, so play_mode must stay the first parameter of the ad event.
        Assert.Equal("guess_voice", LastEvent.Parameters[0].Value);
    }
}
