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

    public virtual void Dispose() => EngineLoop.Reset();
}
