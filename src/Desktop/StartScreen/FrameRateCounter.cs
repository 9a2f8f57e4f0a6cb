namespace Desktop.StartScreen;

/// <summary>Frames per second, averaged over half a second so the number is readable.</summary>
internal sealed class FrameRateCounter
{
    private const float Window = 0.5f;
    private float elapsed;
    private int frames;

    public int FramesPerSecond { get; private set; }

    public void Tick(float unscaledDelta)
    {
        elapsed += unscaledDelta;
        frames++;
        if (elapsed < Window)
            return;
        FramesPerSecond = (int)MathF.Round(frames / elapsed);
        elapsed = 0f;
        frames = 0;
    }
}
