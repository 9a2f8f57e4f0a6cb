/*
 * Checks when components receive their lifecycle calls as objects are created, switched on and
 * off, and destroyed. Probes write each call to one static journal, and the tests compare it with
 * the expected order. Adding, enabling and disabling act at once, while starts, updates and
 * ordinary destruction wait for a host step.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : EngineTestBase
{
    private readonly List<string> journal = LifecycleProbe.Journal;

    /// <summary>
    /// The journal is static and outlives each test instance, so entries of the previous test must
    /// be cleared first.
    /// </summary>
    public LifecycleTests() => journal.Clear();

    private static LifecycleProbe Probe(GameObject go) => go.AddComponent<LifecycleProbe>();

    [Fact]
    public void Calls_follow_the_engine_order_from_creation_to_destruction()
    {
        var go = new GameObject("a");
        var probe = Probe(go);
        Host.Step(2);
        probe.Enabled = false;
        Host.Step();
        probe.Enabled = true;
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive);
        Host.Step();

        Assert.False(go.IsAlive);
        // Two steps give one Start and two Updates, and the step while disabled gives nothing.
        // Enabling again does not repeat Start. Destroy only takes effect at the end of the next
        // step, so one more Update comes before OnDisable and OnDestroy.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update", "a.OnDisable", "a.OnEnable", "a.Update", "a.OnDisable", "a.OnDestroy"],
            journal);
    }

    [Fact]
    public void Awake_and_enable_run_on_add_and_start_runs_before_the_first_update()
    {
        var go = new GameObject("a");
        Probe(go);
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);
        Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_childrens_components_and_reactivating_enables_them()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        Probe(child);
        Host.Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own active flag. Only its state in the hierarchy follows the parent,
        // which is why reactivating the parent is enough.
        Assert.True(child.ActiveSelf);
        Host.Step();
        parent.SetActive(true);
        Host.Step();

        // The single Update comes from the second step. The first ran while the parent was
        // inactive.
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.Update"], journal);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_awakes_when_the_object_is_first_activated()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        Probe(go);
        Host.Step();
        // Even Awake is held back while the object is inactive, and a step does not release it.
        Assert.Empty(journal);

        go.SetActive(true);
        Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update"], journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        Probe(child);
        Host.Step();
        // Only the parent is named, yet the step must also end the child and take the parent off
        // the scene's root list.
        EngineObject.Destroy(parent);
        Host.Step();

        Assert.False(child.IsAlive);
        Assert.Contains("c.OnDestroy", journal);
        Assert.DoesNotContain(parent, SceneManager.GetActiveScene().RootObjects);
    }

    [Fact]
    public void Find_objects_sees_live_active_components_and_inactive_ones_only_on_request()
    {
        var active = new GameObject("on");
        var inactive = new GameObject("off");
        Probe(active);
        Probe(inactive);
        inactive.SetActive(false);

        Assert.Single(EngineObject.FindObjectsOfType<LifecycleProbe>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<LifecycleProbe>(includeInactive: true).Count);

        // This takes effect without a step. The inactive probe is still there, but the default
        // search passes over it and finds null.
        EngineObject.DestroyImmediate(active);
        Assert.Null(EngineObject.FindObjectOfType<LifecycleProbe>());
    }
}
