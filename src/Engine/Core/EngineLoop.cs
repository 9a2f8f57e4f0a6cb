using Engine.Animation;
using Engine.Audio;
using Engine.Graphics;
using Engine.Net;
using Engine.Physics2D;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// One frame, in order: read input, move the clocks, advance scene loads, start components, dispatch pointer events,
/// update components, report trigger areas that entered or left, resume routines, advance tweens, late updates,
/// apply interface layout,
/// destroy what was destroyed, draw, then tell listeners (audio, trace) the frame ended.
/// </summary>
public static class EngineLoop
{
    public static IInputSource? InputSource { get; set; }

    public static IRenderer? Renderer { get; set; }

    /// <summary>Raised after each frame has drawn: audio output and trace writers listen here.</summary>
    public static event Action? FrameEnded;

    public static void Step(float unscaledDelta)
    {
        Input.BeginFrame(InputSource);
        // In the background the frame still runs, but game time does not move.
        Time.Advance(Application.IsInBackground ? 0f : unscaledDelta);
        AudioEngine.BeginFrame();
        SceneManager.Tick();
        BehaviourRunner.RunStarts();
        EventSystem.Process();
        BehaviourRunner.RunUpdates();
        TriggerAreas.Step();
        CoroutineRunner.ResumeAll();
        TweenRunner.Advance();
        BehaviourRunner.RunLateUpdates();
        UILayout.Apply();
        Destroyer.Flush();
        BehaviourRunner.Compact();
        if (Renderer is not null)
            Draw(Renderer);
        AudioEngine.EndFrame();
        FrameEnded?.Invoke();
        HeapCompaction.RunIfRequested();
    }

    /// <summary>
    /// Lays out and draws what is there without running a frame: nothing starts, updates, moves or is destroyed, and
    /// the frame count stays where it is. For a host that shows a picture before the first frame is run.
    /// </summary>
    public static void DrawOnly()
    {
        UILayout.Apply();
        if (Renderer is not null)
            Draw(Renderer);
    }

    private static void Draw(IRenderer renderer)
    {
        DrawLayers.DrawAll(renderer);
        FocusRing.Draw(renderer);
    }

    /// <summary>Forgets every object, scene, routine and setting: a fresh engine, for tests and restarts.</summary>
    public static void Reset()
    {
        InputSource = null;
        Renderer = null;
        FrameEnded = null;
        HeapCompaction.Reset();
        Input.Reset();
        Time.Reset();
        Screen.Reset();
        SceneManager.Reset();
        BehaviourRunner.Reset();
        CoroutineRunner.Reset();
        TweenRunner.Reset();
        TriggerAreas.Reset();
        Destroyer.Reset();
        DrawLayers.Reset();
        EventSystem.Reset();
        UILayout.Reset();
        Application.Reset();
        PlayerPrefs.Reset();
        DataFolder.Reset();
        DeviceIdentity.Reset();
        Resources.Reset();
        AudioEngine.Reset();
        WebRequest.Reset();
        AnimationRuntime.Reset();
        WorldSpriteLayer.Reset();
    }
}
