using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using JinglooBeat;
using Quorel;
using Scenes;
using Scenes.Beat;
using Scenes.Startup;
using static Quorel.Analytics.AnalyticID;

namespace Benchmarks;

/// <summary>
/// One headless frame (updates, routines, tweens, layout and the recorded draw calls) of the real beat scene in the
/// normal theme, reached the way the program reaches it (start-up scene, home, beat), with a character singing on
/// every one of the seven slots. It runs in this process with the program's runtime settings, one stage a process (the
/// engine's run-wide state is made once): <see cref="EmptyStageBenchmark"/> is the stage with no one on it.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ShippedRuntimeConfig))]
[MedianColumn]
public class BeatSceneBenchmark
{
    private HeadlessHost host = null!;
    private string dataFolder = null!;

    /// <summary>How many of the seven slots get a character.</summary>
    public int Singing { get; init; } = 7;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        dataFolder = Path.Combine(Path.GetTempPath(), "jingloo-beat-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = dataFolder;
        host = new HeadlessHost();
        SplScene.Register();
        HomeScene.Register();
        BeatScene.Register();
        SceneManager.LoadScene(SceneNames.nameSceneSpl);
        Require(host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.nameSceneHome, 3600), "the home scene never loaded");
        GameManager.gameModeSelect = GameModeName.beat_normal;
        SceneManager.LoadScene(SceneNames.nameSceneGameBeat);
        Require(host.StepUntil(() => GameBeatMenu.Instance is { listSelectBeatItemControl.Count: > 0 }, 600), "the beat screen never built its palette");
        var menu = GameBeatMenu.Instance!;
        for (var key = 0; key < Singing; key++)
            menu.listCharacterBeatUIControl[key].CheckSelectBeat(menu.listSelectBeatItemControl[key]);
        // The first character sings at once, the others from the next boundary, one normal period later.
        host.StepSeconds(JinglooBeatGameManager.DefaultTimeRestartBeatNormal + 1f);
        Require(menu.listCharacterBeatUIControl.Values.Count(s => s.currentState == CharacterBeatUIController.CharacterBeatState.Playing) == Singing,
            $"not {Singing} slots singing");
    }

    [Benchmark]
    public void Step() => host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }

    private static void Require(bool condition, string failure)
    {
        if (!condition)
            throw new InvalidOperationException(failure);
    }
}
