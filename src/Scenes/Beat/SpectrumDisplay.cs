using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// A column of spectrum bars at one side of the stage, listening to the whole mix. The bars grow from the screen
/// edge towards the stage, so the two sides mirror each other.
/// </summary>
public static class SpectrumDisplay
{
    public const float BarHeight = 6f;
    public const float Sensitivity = 260f;

    public static AudioVisualizer Build(Transform parent, string name, Vector2 position, bool growRight)
    {
        var display = UiFactory.Node(parent, name, new Vector2(120f, 560f), position);
        var visualizer = display.GameObject.AddComponent<AudioVisualizer>();
        // The loops are mastered well below full scale: a higher sensitivity lets the bands fill the column.
        visualizer.sensitivity = Sensitivity;
        var pivotX = growRight ? 0f : 1f;
        var x = growRight ? -50f : 50f;
        visualizer.barPrefab = holder =>
        {
            var rect = UiFactory.Node(holder, "Bar", new Vector2(visualizer.minBarWidth, BarHeight), Vector2.Zero);
            rect.Pivot = new Vector2(pivotX, 0.5f);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f + x / 120f, 0.5f);
            var image = rect.GameObject.AddComponent<Image>();
            image.CornerRadius = BarHeight / 2f;
            image.RaycastTarget = false;
            var bar = rect.GameObject.AddComponent<VisualizerObjectController>();
            bar.MainRect = rect;
            bar.MainImg = image;
            return bar;
        };
        visualizer.colorGradient = JinglooBeatGameManager.IsNormalTheme
            ? new Gradient().SetKeys((0f, Color.FromHex("#3BC4F2")), (0.5f, Color.FromHex("#FFE45C")), (1f, Color.FromHex("#FF5FA2")))
            : new Gradient().SetKeys((0f, Color.FromHex("#5B3FD6")), (0.55f, Color.FromHex("#B04CFF")), (1f, Color.FromHex("#FF2D55")));
        return visualizer;
    }
}
