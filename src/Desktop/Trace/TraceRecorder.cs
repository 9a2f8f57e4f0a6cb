using Engine.Core;
using Quorel;
using Quorel.UIManager;

namespace Desktop.Trace;

/// <summary>
/// The one place that decides what goes into the trace: it listens to the engine's scene and log events and to
/// the game's event bus, and writes each as a line. New kinds of trace lines are subscribed here.
/// </summary>
public sealed class TraceRecorder : IDisposable
{
    private readonly TraceWriter writer;

    public TraceRecorder(TraceWriter writer)
    {
        this.writer = writer;
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
        Log.MessageLogged += OnMessageLogged;
        EventDispatcher.Posted += OnEventPosted;
        CanvasManager.ScreenShown += OnScreenShown;
        CanvasManager.ScreenHidden += OnScreenHidden;
        HeapCompaction.Compacted += OnHeapCompacted;
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
        Log.MessageLogged -= OnMessageLogged;
        EventDispatcher.Posted -= OnEventPosted;
        CanvasManager.ScreenShown -= OnScreenShown;
        CanvasManager.ScreenHidden -= OnScreenHidden;
        HeapCompaction.Compacted -= OnHeapCompacted;
    }

    /// <summary>Called by the host when the first frame is on the screen, so a trace tells how long the window stayed empty.</summary>
    public void FirstFrameDrawn() => writer.Write("first-frame");

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) =>
        writer.Write("scene-loaded", ("scene", scene.Name), ("mode", mode.ToString()));

    private void OnActiveSceneChanged(Scene previous, Scene next) =>
        writer.Write("scene-activated", ("scene", next.Name), ("previous", previous.Name));

    private void OnSceneUnloaded(Scene scene) => writer.Write("scene-unloaded", ("scene", scene.Name));

    private void OnEventPosted(EventID id, object? sender, object?[]? payload) =>
        writer.Write("event", ("event", id.ToString()), ("sender", sender?.ToString()), ("payload", payload?.Select(p => p?.ToString()).ToArray()));

    private void OnScreenShown(BaseUI ui) =>
        writer.Write("screen-shown", ("screen", ui.uiName.ToString()), ("layer", ui.uiType.ToString()));

    private void OnScreenHidden(BaseUI ui) =>
        writer.Write("screen-hidden", ("screen", ui.uiName.ToString()), ("layer", ui.uiType.ToString()));

    private void OnHeapCompacted(TimeSpan pause) =>
        writer.Write("heap-compacted", ("ms", Math.Round(pause.TotalMilliseconds, 1)), ("heap_mb", GC.GetTotalMemory(false) >> 20));

    private void OnMessageLogged(LogLevel level, string text) => writer.Write("log", ("level", level.ToString()), ("text", text));
}
