/*
 * Runs two objects carrying DontDestroy through one scene load and checks that the first survives
 * with its child, while the second is destroyed together with its own.
 */
using Engine.Core;
using Quorel;

namespace Game.Tests.App.Startup;

public sealed class DontDestroyTests : EngineTestBase
{
    [Fact]
    public void The_first_keeps_its_managers_across_a_scene_load_and_a_second_takes_its_children_with_it()
    {
        SceneManager.Register("Next", _ => { });
        var first = new GameObject("Persistent");
        first.AddComponent<DontDestroy>();
        var kept = new GameObject("Manager", first.Transform);
        // Created while the first instance is alive, so this is the duplicate, and Instance must
        // still be the first at the end.
        var second = new GameObject("Again");
        second.AddComponent<DontDestroy>();
        var child = new GameObject("Child", second.Transform);

        SceneManager.LoadScene("Next");
        Host.Step();

        Assert.True(kept.IsAlive);
        Assert.Equal(SceneManager.PersistentSceneName, kept.Scene.Name);
        Assert.True(second.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Same(first.GetComponent<DontDestroy>(), DontDestroy.Instance);
    }
}
