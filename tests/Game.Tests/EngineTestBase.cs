using Engine.Core;
using Engine.Hosting;
using Quorel;

namespace Game.Tests;

/// <summary>
/// Starts every test from a fresh engine on the headless host's fixed clock. Objects of the previous test are
/// destroyed, so singletons registered by it count as absent, and the process-wide bus starts empty.
/// </summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        Fresh();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose() => Fresh();

    private static void Fresh()
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
        EngineLoop.Reset();
        EventDispatcher.ClearAllListener();
    }
}
