/*
 * Shows the audio spectrum as pairs of bars, both bars of a pair driven by the same slice of bins.
 * Start sizes the sample buffer and fills the two bar arrays, so it has to run before Update can
 * draw anything. Each frame Update refills the buffer, averages one slice per index and hands the
 * resulting width to UpdateBar for both columns.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace JinglooBeat;

/// <summary>
/// Spectrum bars in two mirrored columns growing away from the middle, each easing its width toward the loudness of
/// its band. It listens to <see cref="audioSource"/> when one is set and to the whole mix otherwise.
/// </summary>
public sealed class AudioVisualizer : MonoBehaviour
{
    public AudioSource? audioSource;

    /// <summary>Creates one bar under the given parent.</summary>
    public Func<Transform, VisualizerObjectController>? barPrefab;

    public int numberOfBars = 16;
    public float barSpacing = 10f;
    public float sensitivity = 50f;
    public float scaleMultiplier = 10f;
    public float minBarWidth = 10f;
    public float maxBarWidth = 100f;
    public Gradient? colorGradient;
    public VisualizerObjectController[] barsUpward = [];
    public VisualizerObjectController[] barsDownward = [];
    public float[] spectrumData = [];
    public int fftSize = 64;

    protected override void Start()
    {
        spectrumData = new float[fftSize];
        barsUpward = new VisualizerObjectController[numberOfBars];
        barsDownward = new VisualizerObjectController[numberOfBars];
        if (barPrefab is not { } create)
            return;
        for (var i = 0; i < numberOfBars; i++)
        {
            barsUpward[i] = create(Transform);
            barsDownward[i] = create(Transform);
            var height = barsUpward[i].MainRect?.SizeDelta.Y ?? 0f;
            // With height 20 and spacing 10 the offsets run 15, 45, 75: centres sit one height
            // plus one gap apart.
            var offset = barSpacing + height * 0.25f + (height + barSpacing) * i;
            Place(barsUpward[i], offset);
            Place(barsDownward[i], -offset);
        }
    }

    protected override void Update()
    {
        // Without a prefab the arrays keep their length but hold nulls, hence the element check;
        // the count check also protects the division below.
        if (numberOfBars <= 0 || barsUpward.Length < numberOfBars || barsUpward[0] is null)
            return;
        if (audioSource is { IsAlive: true })
            audioSource.GetSpectrumData(spectrumData, 0, FFTWindow.BlackmanHarris);
        else
            AudioListener.GetSpectrumData(spectrumData, 0, FFTWindow.BlackmanHarris);
        // Integer division: 64 bins over 16 bars give 4 each, and any remainder at the end goes
        // unread.
        var perBar = fftSize / numberOfBars;
        // Capped at 1 so a long frame lands on the target instead of overshooting it.
        var step = Math.Clamp(10f * Time.DeltaTime, 0f, 1f);
        for (var i = 0; i < numberOfBars; i++)
        {
            var sum = 0f;
            for (var k = 0; k < perBar; k++)
                sum += spectrumData[i * perBar + k];
            var mean = perBar > 0 ? sum / perBar : 0f;
            // With the defaults a mean of 0.1 gives 0.1 * 50 * 10 + 10 = 60, and silence rests at
            // the minimum width.
            var target = Math.Clamp(mean * sensitivity * scaleMultiplier + minBarWidth, minBarWidth, maxBarWidth);
            UpdateBar(barsUpward[i], target, step);
            UpdateBar(barsDownward[i], target, step);
        }
    }

    private static void Place(VisualizerObjectController bar, float y)
    {
        if (bar.MainRect is { } rect)
            rect.AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>Only the width follows the band; the height stays as the template made it.</summary>
    private void UpdateBar(VisualizerObjectController bar, float target, float step)
    {
        if (bar.MainRect is not { } rect)
            return;
        var width = rect.SizeDelta.X + (target - rect.SizeDelta.X) * step;
        rect.SizeDelta = rect.SizeDelta with { X = width };
        // Colour follows the eased width, not the target: width 55 between 10 and 100 samples the
        // gradient at 0.5.
        if (bar.MainImg is { } image && colorGradient is { } gradient)
            image.Color = gradient.Evaluate((width - minBarWidth) / (maxBarWidth - minBarWidth));
    }
}
