using Engine.Core;
using Engine.UI;

namespace Desktop.StartScreen;

/// <summary>Shows frames per second in the text on its object, averaged over half a second so it is readable.</summary>
public sealed class FrameRateLabel : MonoBehaviour
{
    private const float Window = 0.5f;
    private float elapsed;
    private int frames;

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        frames++;
        if (elapsed < Window)
            return;
        if (GetComponent<Text>() is { } text)
            text.Value = $"{MathF.Round(frames / elapsed)} FPS";
        elapsed = 0f;
        frames = 0;
    }
}
