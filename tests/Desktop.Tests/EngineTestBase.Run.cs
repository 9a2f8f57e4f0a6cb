namespace TestSupport;

/// <summary>
/// The program's tests run on a window-sized host; what a test left is destroyed at its end, so the run-wide
/// singletons of a later run in this process are not taken for live ones.
/// </summary>
public abstract partial class EngineTestBase
{
    static partial void ChooseHostSize(ref int width, ref int height) => (width, height) = (1280, 720);

    static partial void BeforeEngineReset(bool disposing)
    {
        if (disposing)
            DestroyRootObjects();
    }
}
