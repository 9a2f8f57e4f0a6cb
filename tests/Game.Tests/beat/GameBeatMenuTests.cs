/*
 * Exercises the beat screen's own controls: the icon palette and theme, the full-stage check, the
 * replay ring, and the replay, home, settings and how-to-play buttons. Remote values, the ad
 * facade and the home scene are put in place before Build, because Build shows the screen and runs
 * its first frame. A test then acts through Place, a click handler or a tap, steps the host, and
 * reads the outcome from Screen, Stage, Slots or the events in Recorder.
 */
using Engine.Core;
using Engine.Tweening;
using JinglooBeat;
using Quorel;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;

namespace Game.Tests.Beat;

public sealed class GameBeatMenuTests : BeatTestBase
{
    /// <summary>
    /// Null until WithHomeScene runs, so HomeRequested can be read only in tests that called it.
    /// </summary>
    private SceneLoadManager? loader;

    private bool HomeRequested => loader!.GetSceneInfo(SceneNames.nameSceneHome)?.loadingOperation is not null;

    /// <summary>
    /// Keeps the order of the events, and a game_screen event without a button gives null instead
    /// of being skipped, so comparing the whole list also catches stray reports.
    /// </summary>
    private IEnumerable<string?> ReportedButtons =>
        Recorder.Events.Where(e => e.Name == "game_screen").Select(e => e.Parameters.FirstOrDefault(p => p.Key == "button").Value as string);

    /// <summary>
    /// The registered home scene is a bare object, enough to be a load target; the loader is kept
    /// across scene loads.
    /// </summary>
    private void WithHomeScene()
    {
        var go = new GameObject("SceneLoadManager");
        EngineObject.DontDestroyOnLoad(go);
        loader = go.AddComponent<SceneLoadManager>();
        SceneManager.Register(SceneNames.nameSceneHome, _ => new GameObject("HomeScene"));
    }

    /// <summary>
    /// The guess_emoji row expects the horror look: the normal theme belongs to beat_normal alone
    /// among these modes.
    /// </summary>
    [Theory]
    [InlineData(GameModeName.beat_normal, true)]
    [InlineData(GameModeName.beat_horror, false)]
    [InlineData(GameModeName.guess_emoji, false)]
    public void Start_up_builds_one_icon_per_roster_key_and_applies_the_theme(GameModeName mode, bool normal)
    {
        Build(mode: mode);

        Assert.Equal(Enumerable.Range(0, RosterSize), Screen.listSelectBeatItemControl.Keys.Order());
        Assert.All(Screen.listSelectBeatItemControl, pair =>
        {
            Assert.Equal(pair.Key, pair.Value.Index);
            Assert.Same(Screen.posSpawnSelectBeatItem, pair.Value.Transform.Parent);
            var info = Config.CharacterResourceData.GetCharacterResourceInfo(pair.Key)!;
            // Compared by reference: the roster makes a new sprite for each character and theme,
            // so a mix-up of either fails.
            Assert.Same(normal ? info.IconSelectBeat : info.IconSelectBeatHorror, pair.Value.iconImg!.Sprite);
            Assert.Same(normal ? info.IconSelectBeat : info.IconSelectBeatHorror, Screen.listIconBeatHowToPlay[pair.Key].Sprite);
        });
        Assert.Equal(normal, Screen.normalObj[0].ActiveSelf);
        Assert.Equal(!normal, Screen.horrorObj[0].ActiveSelf);
    }

    /// <summary>
    /// The rows leave a gap at slot 2, miss the first slot, stop after three, and fill slots 0 to
    /// 6. The full stage must be counted once, not once per placement.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, false)]
    [InlineData(new[] { 1, 2, 3 }, false)]
    [InlineData(new[] { 0, 1, 2 }, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, true)]
    public void The_stage_is_full_only_when_every_slot_from_the_first_holds_a_character(int[] occupied, bool full)
    {
        Build();
        foreach (var slot in occupied)
            Place(slot, slot);

        Assert.Equal(full, Screen.IsFullCharacterBeat);
        Assert.Equal(full ? 1 : 0, Stage.countFullBeatCharacter);
    }

    [Fact]
    public void The_replay_ring_fills_and_drains_over_each_period_and_rests_full_once_the_stage_is_empty()
    {
        Build();
        var ring = Screen.enduraceReplayImg!;

        Place(0, 0);
        Host.StepSeconds(4.8f);
        // The period is the 9.6 s set in the base constructor, so 4.8 s is half a ring and 9.6 s a
        // full one.
        Assert.Equal(0.5f, ring.FillAmount, 2);
        Host.StepSeconds(4.8f);
        Assert.Equal(1f, ring.FillAmount, 2);
        Host.StepSeconds(2.4f);
        Slots[0].XBtnClick();
        Host.StepSeconds(2f);

        Assert.Equal(1f, ring.FillAmount, 2);
        // A running tween could be passing through 1 at this moment; only its absence shows that
        // the ring rests there.
        Assert.False(Tweens.IsTweening(ring));
    }

    [Fact]
    public void Replay_without_its_interstitial_clears_the_stage_at_once_and_reports_the_button()
    {
        Remote.showAdConfig.InterResetBeat = false;
        Build();
        Place(0, 0);
        Place(1, 1);

        Screen.ReplayBeatBtnClick();

        // No frame is stepped after the click, so the clearing has to happen inside the call.
        Assert.All(Slots, s => Assert.False(s.HaveBeat));
        Assert.False(Stage.isRestartBeatFrameCountdown);
        Assert.Contains("BtnReplayBeat", ReportedButtons);
    }

    /// <summary>
    /// With 30 s of pacing and 5 s spent, about 25 s remain. A shown ad puts the countdown back to
    /// 30, less the last frame; without a fill it stays near 25, though the stage is cleared all
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Replay_with_its_interstitial_clears_the_stage_whatever_the_result_and_restarts_the_pacing_only_after_a_shown_ad(bool shown)
    {
        Remote.showAdConfig.InterResetBeat = true;
        Remote.showAdConfig.TimeAutoShowInterGameBeat = 30f;
        WithAds(fill: shown);
        Build();
        Place(0, 0);
        Host.StepSeconds(5f);

        Screen.ReplayBeatBtnClick();
        Assert.Contains("BtnReplayBeat", ReportedButtons);
        if (shown)
        {
            Assert.True(Stage.IsWatingShowAd);
            // The characters stay on the stage while the ad is pending.
            Assert.True(Slots[0].HaveBeat);
            Host.Step();
            var ad = Network!.LastServed("interstitial");
            ad.Open();
            ad.Close();
        }
        Host.Step();

        Assert.False(Stage.IsWatingShowAd);
        Assert.False(Slots[0].HaveBeat);
        if (shown)
            Assert.InRange(Stage.currentTimeAutoShowInter, 29.9f, 30f);
        else
            Assert.InRange(Stage.currentTimeAutoShowInter, 24.9f, 25.1f);
    }

    [Fact]
    public void Back_home_without_its_interstitial_reports_and_loads_home_at_once()
    {
        Remote.showAdConfig.InterGameBeatBackHome = false;
        WithHomeScene();
        Build(mode: GameModeName.beat_horror);

        Screen.BackHomeBtnClick();

        Assert.True(HomeRequested);
        // Single also fails if leaving is reported twice.
        var report = Recorder.Events.Single(e => e.Name == "game_screen");
        Assert.Contains(("screen_open", "MenuHome"), report.Parameters);
        Assert.Contains(("screen_close", "MenuBeatHorror"), report.Parameters);
    }

    [Fact]
    public void Back_home_after_a_shown_interstitial_stops_the_automatic_routine_before_home_loads()
    {
        Remote.showAdConfig.InterGameBeatBackHome = true;
        Remote.showAdConfig.TimeAutoShowInterGameBeat = 30f;
        WithHomeScene();
        WithAds();
        Build();
        Host.StepSeconds(2f);

        Screen.BackHomeBtnClick();
        Assert.False(HomeRequested);
        Host.Step();
        var ad = Network!.LastServed("interstitial");
        ad.Open();
        ad.Close();
        // Read after the ad closes and before another frame: a routine still running would lower
        // it during the next three steps and break the exact equality.
        var left = Stage.currentTimeAutoShowInter;
        Assert.True(HomeRequested);
        Host.Step(3);

        Assert.Equal(left, Stage.currentTimeAutoShowInter);
    }

    [Fact]
    public void Settings_and_how_to_play_buttons_open_their_page_and_report_by_theme()
    {
        Build(mode: GameModeName.beat_horror);

        Tap(Screen.settingBtn!);
        Assert.True(Canvas.IsShowing(eUIName.SettingPopup));
        Canvas.Pop(eUIName.SettingPopup);
        Tap(Screen.howToPlaybtn!);
        Assert.True(Screen.howToPlayObj!.ActiveSelf);
        Tap(Screen.closeHowToPlaybtn!);

        Assert.False(Screen.howToPlayObj.ActiveSelf);
        // The exact list checks order and the horror suffix, and that building the screen reported
        // no game_screen event of its own.
        Assert.Equal(["BtnSettingBeatHorror", "BtnHowToPlayBeatHorror", "BtnCloseHowToPlayBeatHorror"], ReportedButtons);
    }
}
