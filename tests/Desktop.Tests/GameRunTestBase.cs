using Engine.Core;
using Engine.Storage;
using JinglooBeat;
using Quorel;
using Scenes;
using Scenes.Beat;
using Scenes.Startup;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Tests;

/// <summary>
/// The game as the program builds it, on the headless host, reached through the start-up scene: one run per test,
/// its objects destroyed afterwards so the next test's managers do not meet this run's singletons.
/// </summary>
public abstract class GameRunTestBase : EngineTestBase
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "jingloo-beat-tests", Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        EndRun();
        base.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }

    /// <summary>Destroys every object of the run, so what runs next in this process starts without its singletons.</summary>
    protected static void EndRun()
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
    }

    /// <summary>The start-up scene with its managers, then home.</summary>
    protected void OpenHome()
    {
        DataFolder.Override = dataFolder;
        SplScene.Register();
        HomeScene.Register();
        BeatScene.Register();
        SceneManager.LoadScene(SceneNames.nameSceneSpl);
        Assert.True(Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.nameSceneHome, 3600), "home never came");
    }

    /// <summary>The beat scene in <paramref name="mode"/>, loaded the way the home menu's buttons load it.</summary>
    protected GameBeatMenu OpenStage(GameModeName mode)
    {
        GameManager.gameModeSelect = mode;
        SceneManager.LoadScene(SceneNames.nameSceneGameBeat);
        // Found afresh: the screen of an earlier visit may still be referenced.
        Assert.True(Host.StepUntil(() => EngineObject.FindObjectOfType<GameBeatMenu>() is { listSelectBeatItemControl.Count: > 0 }, 600),
            "the beat screen never built its palette");
        Host.Step(2);
        return EngineObject.FindObjectOfType<GameBeatMenu>()!;
    }
}
