using Engine.Core;
using Engine.Graphics;

namespace Engine.Hosting;

/// <summary>Runs the engine without a window or audio device, with a fixed step of 1/60 s, as fast as asked.</summary>
public sealed class HeadlessHost
{
    public const float FixedStep = 1f / 60f;

    public HeadlessHost(int width = 1920, int height = 1080)
    {
        Screen.SetSize(width, height);
        EngineLoop.InputSource = Input;
        EngineLoop.Renderer = Renderer;
        Engine.Core.Clipboard.Device = Clipboard;
    }

    public RecordingRenderer Renderer { get; } = new();

    public ScriptedInput Input { get; } = new();

    public MemoryClipboard Clipboard { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Step(FixedStep);
    }

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            EngineLoop.Step(FixedStep);
        }
        return condition();
    }

    /// <summary>Steps frames covering this many seconds of unscaled time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FixedStep - 1e-4f));
}
