using Engine.Core;
using Engine.Hosting;

namespace Desktop.Tests;

/// <summary>Starts every test from a fresh engine on the headless host's fixed clock.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        EngineLoop.Reset();
        Host = new HeadlessHost(1280, 720);
    }

    protected HeadlessHost Host { get; }

    /// <summary>Destroys what the test left first, so the run-wide singletons of a later run in this process are not taken for live ones.</summary>
    public virtual void Dispose()
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
        EngineLoop.Reset();
    }
}
