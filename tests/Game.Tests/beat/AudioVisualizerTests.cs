/*
 * Checks AudioVisualizer, which draws the audio spectrum as two mirrored columns of bars whose
 * width and colour follow the sound. NewVisualizer builds it on a canvas with a factory for bars,
 * and the first Host.Step creates the bars, so they must not be touched before that. Sound comes
 * from a looping sine source; the visualizer listens to the source it was given, or to the whole
 * mix when it has none. Its 64 spectrum values are averaged in groups of four into 16 bars per
 * column.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Tests.Audio;
using JinglooBeat;

namespace Game.Tests.Beat;

public sealed class AudioVisualizerTests : AudioTestBase
{
    private static readonly Gradient BlueToRed = new Gradient().SetKeys((0f, Color.Blue), (1f, Color.Red));

    private static AudioVisualizer NewVisualizer(AudioSource? listenTo)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Visualizer", canvas.Transform);
        go.AddComponent<RectTransform>();
        var visualizer = go.AddComponent<AudioVisualizer>();
        visualizer.audioSource = listenTo;
        visualizer.colorGradient = BlueToRed;
        // Stands in for a prefab: the visualizer calls it with the parent to make a bar. The
        // height of 20 set here determines the positions expected in the start-up test.
        visualizer.barPrefab = parent =>
        {
            var image = new GameObject("Bar", parent).AddComponent<Image>();
            image.RectTransform.SizeDelta = new Vector2(10f, 20f);
            var bar = image.GameObject.AddComponent<VisualizerObjectController>();
            bar.MainRect = image.RectTransform;
            bar.MainImg = image;
            return bar;
        };
        return visualizer;
    }

    /// <summary>A looping sine of 3750 Hz, the middle of spectrum value 10 of 64, which the third bar averages.</summary>
    private static AudioSource Sine(float amplitude)
    {
        // 64 values over 0 to 24000 Hz are 375 Hz apart, so 3750 Hz falls on value 10, and 10 / 4
        // puts it in bar 2. At 48000 samples per second the clip holds 3750 whole cycles, so it
        // loops without a jump.
        var clip = new AudioClip("sine", [.. Enumerable.Range(0, 48000).Select(i => amplitude * MathF.Sin(2f * MathF.PI * 3750f * i / AudioSettings.SampleRate))], 1);
        var source = new GameObject("Sine").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        return source;
    }

    /// <summary>
    /// Loudness shows in the width alone; the height stays as the factory set it.
    /// </summary>
    private static float Width(VisualizerObjectController bar) => bar.MainRect!.SizeDelta.X;

    [Fact]
    public void Start_up_builds_two_mirrored_columns_growing_away_from_the_middle()
    {
        var visualizer = NewVisualizer(null);

        Host.Step();

        Assert.Equal(64, visualizer.spectrumData.Length);
        Assert.Equal(16, visualizer.barsUpward.Length);
        Assert.Equal(16, visualizer.barsDownward.Length);
        // b = spacing + height / 4 = 15; each further bar one height and one spacing (30) farther out.
        Assert.Equal([15f, 45f, 75f, 465f], new[] { 0, 1, 2, 15 }.Select(i => visualizer.barsUpward[i].MainRect!.AnchoredPosition.Y));
        Assert.Equal([-15f, -45f, -75f, -465f], new[] { 0, 1, 2, 15 }.Select(i => visualizer.barsDownward[i].MainRect!.AnchoredPosition.Y));
        Assert.All(visualizer.barsUpward, b => Assert.Equal(20f, b.MainRect!.SizeDelta.Y));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_bar_settles_on_the_mean_of_its_four_spectrum_values_from_its_player_or_else_from_the_whole_mix(bool ownPlayer)
    {
        var sine = Sine(0.1f);
        var visualizer = NewVisualizer(ownPlayer ? sine : null);
        sine.Play();

        // The bars approach their target gradually, so they get 1.5 s to settle. The remaining
        // distance is why the widths are compared with a tolerance of 0.5.
        Host.Step(90);

        var data = visualizer.spectrumData;
        for (var i = 0; i < 16; i++)
        {
            var mean = data.Skip(i * 4).Take(4).Average();
            // The mean is scaled by 500 on top of the minimum width 10, then limited to 10..100. A
            // mean of 0.05 gives 25 + 10 = 35.
            var target = Math.Clamp(mean * 50f * 10f + 10f, 10f, 100f);
            Assert.Equal(target, Width(visualizer.barsUpward[i]), 0.5f);
            Assert.Equal(Width(visualizer.barsUpward[i]), Width(visualizer.barsDownward[i]));
            // The colour comes from the current width and not the target: width 10 is position 0,
            // blue, and width 100 is position 1, red.
            Assert.Equal(BlueToRed.Evaluate((Width(visualizer.barsUpward[i]) - 10f) / 90f), visualizer.barsUpward[i].MainImg!.Color);
        }
        Assert.True(Width(visualizer.barsUpward[2]) > 20f, $"the loud band reads {Width(visualizer.barsUpward[2])}");
        // Bar 8 averages values 32 to 35, from about 12000 Hz up, far from the tone, so it rests
        // at the minimum.
        Assert.Equal(10f, Width(visualizer.barsUpward[8]), 0.1f);
    }

    [Fact]
    public void A_silent_player_leaves_the_bars_at_the_minimum_while_the_rest_of_the_mix_plays()
    {
        // Has no clip and never plays. Being set as the visualizer's source, it must shut out the
        // sine that sounds in the mix.
        var silent = new GameObject("Silent").AddComponent<AudioSource>();
        var visualizer = NewVisualizer(silent);
        Sine(0.2f).Play();

        Host.Step(60);

        Assert.All(visualizer.barsUpward, b => Assert.Equal(10f, Width(b), 0.01f));
    }

    /// <summary>
    /// From width 100 the gap to the minimum is 90, and a frame closes 10 × its time of that: 1/60
    /// s takes 15 and leaves 85, 0.05 s takes 45 and leaves 55. At 0.1 s the whole gap is closed,
    /// and at 0.25 s the share is capped at 1, so the bar does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 85f)]
    [InlineData(0.05f, 55f)]
    [InlineData(0.1f, 10f)]
    [InlineData(0.25f, 10f)]
    public void A_silent_player_draws_every_bar_toward_the_minimum_by_ten_times_the_frame_time_of_the_gap(float frame, float expected)
    {
        var silent = new GameObject("Silent").AddComponent<AudioSource>();
        var visualizer = NewVisualizer(silent);
        Host.Step();
        // Possible only after the step above, which creates the bars. Width 100 is the maximum, so
        // the whole range lies ahead.
        foreach (var bar in visualizer.barsUpward.Concat(visualizer.barsDownward))
            bar.MainRect!.SizeDelta = new Vector2(100f, 20f);

        // Steps the engine directly to choose the frame's length, where Host.Step would advance by
        // its own.
        EngineLoop.Step(frame);

        Assert.All(visualizer.barsUpward.Concat(visualizer.barsDownward), b => Assert.Equal(expected, Width(b), 0.01f));
        Assert.All(visualizer.barsUpward, b => Assert.Equal(20f, b.MainRect!.SizeDelta.Y));
        Assert.Equal(BlueToRed.Evaluate((expected - 10f) / 90f), visualizer.barsUpward[0].MainImg!.Color);
    }
}
