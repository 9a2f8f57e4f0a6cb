using Engine.Core;

namespace Desktop.Hosting;

/// <summary>
/// Compacts the heap after the first frame of every scene that takes the stage: what the last scene held is garbage
/// by then, and so are the pixels of the pictures the window library took over while drawing that frame.
/// </summary>
internal sealed class SceneChangeCompaction : IDisposable
{
    public SceneChangeCompaction() => SceneManager.SceneLoaded += OnSceneLoaded;

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            HeapCompaction.Request();
    }
}
