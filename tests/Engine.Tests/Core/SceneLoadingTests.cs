/*
 * Checks how scenes load, activate and unload through the static SceneManager. Each test first
 * registers a scene name with a factory that makes one named object, then loads it and looks for
 * that object among the scene's roots. LoadScene has finished when it returns, while the async
 * calls hand back an operation that moves on only as the host steps.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class SceneLoadingTests : EngineTestBase
{
    private static void RegisterSceneWithObject(string scene, string objectName) =>
        SceneManager.Register(scene, _ => new GameObject(objectName));

    [Fact]
    public void An_async_load_holds_at_point_nine_until_activation_is_allowed()
    {
        RegisterSceneWithObject("Home", "menu");
        var op = SceneManager.LoadSceneAsync("Home")!;
        // Must be set before the first step, or the load could run through to activation.
        op.AllowSceneActivation = false;

        Host.Step(30);
        // Thirty frames are far more than the load needs, so progress rests at the hold point.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotEqual("Home", SceneManager.GetActiveScene().Name);

        op.AllowSceneActivation = true;
        Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Home", SceneManager.GetActiveScene().Name);
        Assert.Equal("menu", SceneManager.GetActiveScene().RootObjects.Single().Name);
    }

    [Fact]
    public void A_load_progresses_over_several_frames()
    {
        RegisterSceneWithObject("Home", "menu");
        var op = SceneManager.LoadSceneAsync("Home")!;
        var seen = new List<float>();
        while (!op.IsDone)
        {
            Host.Step();
            seen.Add(op.Progress);
        }
        Assert.True(seen.Count >= 3);
        // Equal to its own sorted copy means the progress never falls; repeated values are
        // allowed.
        Assert.Equal(seen.OrderBy(p => p), seen);
    }

    [Fact]
    public void Single_mode_destroys_the_other_scenes_objects_but_not_persistent_ones()
    {
        RegisterSceneWithObject("A", "a-object");
        RegisterSceneWithObject("B", "b-object");
        SceneManager.LoadScene("A");
        // Taken before the next load, because the object can't be reached through its scene
        // afterwards.
        var fromA = SceneManager.GetActiveScene().RootObjects.Single();
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);

        SceneManager.LoadScene("B");

        Assert.False(fromA.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
        // The persistent scene that holds keeper is not part of this count.
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal(SceneManager.PersistentSceneName, keeper.Scene.Name);
    }

    [Fact]
    public void Additive_mode_keeps_the_active_scene_and_unload_removes_the_added_one()
    {
        RegisterSceneWithObject("A", "a-object");
        RegisterSceneWithObject("Overlay", "overlay-object");
        SceneManager.LoadScene("A");
        SceneManager.LoadSceneAsync("Overlay", LoadSceneMode.Additive);
        Host.Step(5);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("A", SceneManager.GetActiveScene().Name);
        // Held across the unload so that the object's destruction can be checked as well as the
        // scene's removal.
        var overlayObject = SceneManager.GetSceneByName("Overlay")!.RootObjects.Single();

        var unload = SceneManager.UnloadSceneAsync("Overlay")!;
        Host.Step(2);
        Assert.True(unload.IsDone);
        Assert.False(overlayObject.IsAlive);
        Assert.Null(SceneManager.GetSceneByName("Overlay"));
    }

    [Fact]
    public void Unknown_scenes_give_no_operation()
    {
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.False(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.UnloadSceneAsync("Nowhere"));
    }
}
