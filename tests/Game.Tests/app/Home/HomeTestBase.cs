using Engine.Core;
using Engine.UI;
using Game.Tests.Analytics;
using Game.Tests.Core;
using Quorel;
using Quorel.FirebaseService;
using Quorel.UIManager;
using Scenes;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.App.Home;

/// <summary>
/// The home scene as the program builds it, loaded directly, with the persistent managers it talks to: game data on
/// a fresh folder, the scene loader, the ad facade (no network manager, its gates closed) and the native-ad
/// manager. The three game scenes are registered empty (but for one a test may leave out); <see cref="Recorder"/> hears every analytics event.
/// </summary>
public abstract class HomeTestBase : GameDataTestBase
{
    /// <param name="missingScene">A game scene left unregistered, so that loading it fails.</param>
    protected HomeTestBase(string? missingScene = null)
    {
        Hub.Adapters.Add(Recorder);
        Data = CreateGameData();
        EngineObject.DontDestroyOnLoad(Data.GameObject);
        Loader = Persistent("SceneLoadManager").AddComponent<SceneLoadManager>();
        Persistent("CompatAdsManager").AddComponent<CompatAdsManager>();
        Api = Persistent("API").AddComponent<API>();
        foreach (var name in new[] { SceneNames.nameSceneGameBeat, SceneNames.nameSceneGameGuessEmoji, SceneNames.nameSceneGameGuessVoice })
        {
            if (name != missingScene)
                SceneManager.Register(name, _ => new GameObject("GameScene"));
        }
        HomeScene.Register();
    }

    protected CatalogueHubRecorder Recorder { get; } = new();

    protected GameData Data { get; }

    protected SceneLoadManager Loader { get; }

    protected API Api { get; }

    protected HomeMenu Menu => HomeMenu.Instance!;

    protected CanvasManager Canvas => CanvasManager.Instance!;

    protected static string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>Opens the home scene and runs until the home menu is up.</summary>
    protected void OpenHome()
    {
        SceneManager.LoadScene(SceneNames.nameSceneHome);
        Host.Step(3);
    }

    /// <summary>The remote records say whether a mode button shows an interstitial first.</summary>
    protected static void InterstitialOnModeSelect(bool on)
    {
        var remote = FirebaseRemote.IsInstanceValid() ? FirebaseRemote.Instance! : Persistent("FirebaseRemote").AddComponent<FirebaseRemote>();
        remote.showAdConfig.InterHomeSelectMode = on;
    }

    /// <summary>A tap through the pointer, so overlays and the popup driver's click blocking take part.</summary>
    protected void Tap(Component target)
    {
        var centre = RectTransform.Of(target.GameObject).GetScreenRect().Center;
        Host.Input.MovePointer(centre);
        Host.Input.PressPointer(centre);
        Host.Step();
        Host.Input.ReleasePointer(centre);
        Host.Step();
    }

    /// <summary>The "game_screen" reports as (button, state, screen opened, screen left).</summary>
    protected IEnumerable<(object? Button, object? State, object? Open, object? Close)> ScreenReports =>
        Recorder.Events.Where(e => e.Name == "game_screen").Select(e => (
            Value(e.Parameters, "button"), Value(e.Parameters, "state"), Value(e.Parameters, "screen_open"), Value(e.Parameters, "screen_close")));

    private static object? Value((string Key, object? Value)[] parameters, string key) => parameters.FirstOrDefault(p => p.Key == key).Value;

    protected static GameObject Persistent(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }
}
