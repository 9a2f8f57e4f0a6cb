using Engine.Core;
using Engine.Hosting;

namespace TestSupport;

/// <summary>
/// Starts every test from a fresh engine on the headless host's fixed clock, and resets it again afterwards. A test
/// project adds what it clears around the engine's reset, and its host size, in its own part of this partial class.
/// </summary>
public abstract partial class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        Fresh(disposing: false);
        var (width, height) = (1920, 1080);
        ChooseHostSize(ref width, ref height);
        Host = new HeadlessHost(width, height);
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose() => Fresh(disposing: true);

    /// <summary>Runs before the engine's reset, at the start of a test and at its end.</summary>
    static partial void BeforeEngineReset(bool disposing);

    /// <summary>Runs after the engine's reset, at the start of a test and at its end.</summary>
    static partial void AfterEngineReset();

    static partial void ChooseHostSize(ref int width, ref int height);

    /// <summary>Destroys every object left at the root, so singletons registered by an earlier test count as absent.</summary>
    protected static void DestroyRootObjects()
    {
        foreach (var transform in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (transform.IsAlive && transform.Parent is null)
                EngineObject.DestroyImmediate(transform.GameObject);
        }
    }

    private static void Fresh(bool disposing)
    {
        BeforeEngineReset(disposing);
        EngineLoop.Reset();
        AfterEngineReset();
    }
}
