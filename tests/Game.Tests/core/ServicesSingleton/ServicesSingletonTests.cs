/*
 * Exercises the service singletons, which create a missing instance on demand, unlike the scene
 * singletons that merely log its absence. Probe types stand in for real services. Host.Step
 * advances the engine so that scene loads and destruction have taken effect before the checks.
 */
using Engine.Core;

namespace Game.Tests.core.ServicesSingleton;

public sealed class ServicesSingletonTests : EngineTestBase
{
    [Fact]
    public void MissingInstanceIsCreatedOnItsOwnObjectThatSurvivesSceneLoads()
    {
        SceneManager.Register("next", _ => { });
        // Has to be asked before the first read of I, which creates the instance.
        Assert.False(ServiceProbe.IsInstanceValid());

        var created = ServiceProbe.I;
        created.EnsureInstance();
        SceneManager.LoadScene("next");
        Host.Step();

        Assert.Equal("ServiceProbe", created.GameObject.Name);
        Assert.Equal(SceneManager.PersistentSceneName, created.GameObject.Scene.Name);
        Assert.True(created.IsAlive);
        Assert.Same(created, ServiceProbe.Instance);
        Assert.True(ServiceProbe.IsInstanceValid());
    }

    [Fact]
    public void SceneInstanceIsUsedAndASecondOneDestroysItsOwnObject()
    {
        var placed = new GameObject("placed").AddComponent<ServiceProbe>();
        var second = new GameObject("second").AddComponent<ServiceProbe>();
        Host.Step();

        Assert.Same(placed, ServiceProbe.Instance);
        // The later component gives way and takes its whole object with it; the first one moves to
        // the persistent scene.
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(SceneManager.PersistentSceneName, placed.GameObject.Scene.Name);
    }

    [Fact]
    public void CustomSingletonIsInitialisedEachTimeItIsTakenUp()
    {
        var first = CustomProbe.Instance;
        Assert.Same(first, CustomProbe.Instance);
        Assert.Equal(1, first.InitCount);

        EngineObject.Destroy(first.GameObject);
        Host.Step();
        var placed = new GameObject("placed").AddComponent<CustomProbe>();
        // Placing a CustomProbe does not register it. Reading Instance finds it and runs Init, so
        // its own count is 1.
        Assert.False(CustomProbe.IsInstanceValid());
        Assert.Same(placed, CustomProbe.Instance);
        Assert.Equal(1, placed.InitCount);
    }

    [Fact]
    public void PlainServiceSingletonIsOneObject() => Assert.Same(PlainServiceProbe.Instance, PlainServiceProbe.Instance);
}
