/*
 * Checks how SceneLoadManager requests, holds back, activates and unloads scenes. Each request
 * adds a record to listSceneInfo that carries the loading operation, and the record normally goes
 * once the scene is active, so an empty list means the load is over. Requests return before the
 * scene is built, so tests step frames between a call and its result. The registered builders
 * append to a list, which shows what was built and how often.
 */
using Engine.Core;
using Engine.Tweening;
using Game.Tests.Analytics;
using Game.Tests.Core;
using Quorel;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.App.SceneLoading;

/// <summary>
/// The loader on a persistent object, started in the "SPL" scene. Every scene the tests name is registered empty
/// unless a test builds it, and <see cref="Built"/> lists the scenes in the order they were built.
/// </summary>
public sealed class SceneLoadManagerTests : GameDataTestBase
{
    private readonly List<string> built = [];
    private readonly SceneLoadManager loader;

    public SceneLoadManagerTests()
    {
        foreach (var name in new[] { "SPL", "Home", "GamePlay", "GamePlayBeat", "Level_12", "Extra" })
            Register(name);
        var holder = new GameObject("SceneLoadManager");
        EngineObject.DontDestroyOnLoad(holder);
        loader = holder.AddComponent<SceneLoadManager>();
        SceneManager.LoadScene("SPL");
        // Forgets what the switch to the starting scene recorded, so that Built holds only the
        // scenes a test causes.
        built.Clear();
    }

    private IReadOnlyList<string> Built => built;

    private static string ActiveName => SceneManager.GetActiveScene().Name;

    /// <summary>
    /// The counts cover a load that has long been waiting (180 frames), one that has just begun (1)
    /// and a call in the same frame as the request (0).
    /// </summary>
    [Theory]
    [InlineData(180)]
    [InlineData(1)]
    [InlineData(0)]
    public void The_preloaded_home_scene_is_allowed_on_the_first_frame_at_0_9_after_ActiveSceneStart_and_not_earlier(int framesBeforeCall)
    {
        var recorder = new CatalogueHubRecorder();
        Hub.Adapters.Add(recorder);
        loader.LoadSceneStart();
        var operation = loader.GetSceneInfo("Home")!.loadingOperation!;
        for (var i = 0; i < framesBeforeCall; i++)
        {
            Host.Step(1);
            // However far the load has come, it may not activate before ActiveSceneStart is
            // called.
            Assert.False(operation.AllowSceneActivation);
        }
        Assert.Equal("SPL", ActiveName);

        loader.ActiveSceneStart();

        // The home screen is reported at the call itself, before any further frame.
        var screen = Assert.Single(recorder.Events, e => e.Name == "game_screen");
        Assert.Contains(("screen_open", (object?)"MenuHome"), screen.Parameters);
        while (true)
        {
            Host.Step(1);
            // Checked on each frame, so allowing activation one frame early or late fails: at
            // progress 0.5 the flag must be false, at 0.9 true.
            Assert.Equal(operation.Progress >= 0.9f, operation.AllowSceneActivation);
            if (operation.AllowSceneActivation)
                break;
        }
        // Allowing activation does not switch scenes in that frame; the switch comes with the next
        // one.
        Assert.Equal("SPL", ActiveName);
        Host.Step(1);
        Assert.Equal("Home", ActiveName);
        Assert.Empty(loader.listSceneInfo);
        // The loader outlives the scene it was started in because its object is marked to survive
        // loads.
        Assert.True(loader.IsAlive);
    }

    [Fact]
    public void Two_requests_in_a_row_start_one_load()
    {
        using var log = new LogCapture();

        loader.LoadSceneGameBeat();
        // The first request's record is already in the list, so this one adds neither a record nor
        // a log line.
        loader.LoadSceneGameBeat();
        Host.Step(10);

        Assert.Equal(1, log.Count("Scene GamePlayBeat is loading..."));
        Assert.Equal(["GamePlayBeat"], Built);
        Assert.Equal("GamePlayBeat", ActiveName);
        Assert.Empty(loader.listSceneInfo);
    }

    [Fact]
    public void A_request_for_GamePlay_while_GamePlayBeat_loads_finds_and_releases_that_record()
    {
        using var log = new LogCapture();
        // With the condition false the load runs but the scene is held back, so SPL is still
        // active ten frames later.
        loader.LoadSceneGameBeat(conditionActiveScene: false);
        Host.Step(10);
        Assert.Equal("SPL", ActiveName);

        loader.LoadSceneGamePlay();
        // No GamePlay record is added: looking up "GamePlay" returns the GamePlayBeat record, and
        // the request only sets its condition to true. That releases the waiting scene, so
        // GamePlayBeat becomes active and GamePlay is never built.
        Assert.Equal("GamePlayBeat", Assert.Single(loader.listSceneInfo).sceneName);
        Assert.True(loader.GetSceneInfo("GamePlay")!.conditionActiveScene);
        Host.Step(10);

        Assert.Equal(["Scene GamePlayBeat is loading..."], log.Texts.Where(t => t.EndsWith("is loading...", StringComparison.Ordinal)));
        Assert.Equal(["GamePlayBeat"], Built);
        Assert.Equal("GamePlayBeat", ActiveName);
    }

    [Fact]
    public void Switching_scenes_kills_every_tween_and_shows_the_stored_balances_before_the_new_scene_builds()
    {
        var data = CreateGameData();
        // The shown balances (10 and 2) differ from the stored ones (50 and 7), so the test can
        // tell whether they were brought into line.
        data.Coin = 50;
        data.CoinFake = 10;
        data.Diamond = 7;
        data.DiamondFake = 2;
        var value = 0f;
        // Lasts ten seconds, far beyond the frames stepped here, so it can only be gone if the
        // switch killed it.
        Tweens.To(() => value, v => value = v, 1f, 10f);
        (int Tweens, int Coin, int Diamond)? seen = null;
        // Takes the place of the constructor's builder and takes its snapshot while the new scene
        // is being built, which proves the order and not just the end result.
        SceneManager.Register("GamePlayBeat", _ => seen = (Tweens.ActiveCount, data.CoinFake, data.DiamondFake));

        loader.LoadSceneGameBeat();
        Host.Step(10);

        Assert.Equal((0, 50, 7), seen);
    }

    [Fact]
    public void A_level_loads_the_scene_named_Level_followed_by_its_number()
    {
        using var log = new LogCapture();

        loader.LoadSceneLevel(12);
        Host.Step(10);

        Assert.Contains("Scene Level_12 is loading...", log.Texts);
        Assert.Equal("Level_12", ActiveName);
    }

    [Fact]
    public void An_unknown_scene_is_logged_keeps_its_record_and_a_later_request_tries_again()
    {
        using var log = new LogCapture();

        loader.LoadSceneWithName("Later");

        Assert.Equal([(LogLevel.Log, "Scene Later is loading..."), (LogLevel.Error, "Scene Later is Null")], log.Lines);
        // The failed request leaves its record behind with no operation. The second request below
        // must not mistake it for a load in progress.
        Assert.Null(loader.GetSceneInfo("Later")!.loadingOperation);

        Register("Later");
        loader.LoadSceneWithName("Later");
        Host.Step(10);

        Assert.Equal("Later", ActiveName);
        Assert.Empty(loader.listSceneInfo);
    }

    [Fact]
    public void Unloading_a_loaded_scene_calls_back_once_and_a_scene_not_loaded_only_logs_an_error()
    {
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        var calls = new List<string>();
        using var log = new LogCapture();

        // Home is registered but not loaded, so its callback must not run; Extra was added beside
        // SPL and can be unloaded.
        loader.UnloadSceneWithName("Home", () => calls.Add("Home"));
        loader.UnloadSceneWithName("Extra", () => calls.Add("Extra"));
        Host.Step(10);

        Assert.Equal(["Extra"], calls);
        Assert.Null(SceneManager.GetSceneByName("Extra"));
        Assert.Equal(
            [(LogLevel.Error, "Scene Home does not exist or has been activated"), (LogLevel.Log, "Scene Extra is unloaded!!!")],
            log.Lines);
    }

    [Fact]
    public void A_load_with_transition_activates_and_keeps_its_record_for_the_real_time_end_delay()
    {
        var called = 0;
        // This callback is run by the loader when a load that uses the transition has finished.
        loader.DisableTransitionLoadScene(() => called++);

        loader.LoadSceneWithName("Home", conditionActiveScene: false, useTransitionFX: true, delayTimeCallbackEndLoadScene: 1f);
        // Stops game time, so the one-second delay can only run out in real time.
        Time.TimeScale = 0f;
        Host.Step(10);

        Assert.Equal(1, called);
        Assert.Equal("Home", ActiveName);
        // The scene is already active, but its record stays until the delay is over; the 60
        // further frames take it past one second.
        Assert.NotNull(loader.GetSceneInfo("Home"));
        Host.Step(60);
        Assert.Empty(loader.listSceneInfo);
    }

    /// <summary>
    /// Registering a name again replaces its builder. The name is noted when the scene is built,
    /// not when it is requested.
    /// </summary>
    private void Register(string name) => SceneManager.Register(name, scene => built.Add(scene.Name));
}
