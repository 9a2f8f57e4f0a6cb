/*
 * Paints the animated backdrop afresh at each draw from the scaled clock and the screen size, so
 * no positions are stored between draws and the picture follows the window as it is resized. Awake
 * builds the gradient, OnEnable and OnDisable put the component into the draw layers and take it
 * out, and Draw paints from back to front: gradient, rings, notes, bars. Shape sizes are
 * multiplied by a unit of one 1080th of the screen height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Desktop.StartScreen;

/// <summary>
/// What moves behind the start screen's texts: a slow gradient, rings pulsing on the beat,
/// music notes drifting up and a little equaliser. Sizes follow the screen height, against the game's 1080-pixel reference.
/// </summary>
public sealed class StartBackdrop : MonoBehaviour, IDrawLayer
{
    private const float BeatsPerSecond = 2f;
    private const int NoteCount = 18;
    private const int BarCount = 24;
    private static readonly float GoldenRatio = (1f + MathF.Sqrt(5f)) / 2f;

    private static readonly Color[] NoteColors =
    [
        Color.FromHex("#FF5FA2"), Color.FromHex("#5CE1E6"), Color.FromHex("#FFD166"),
        Color.FromHex("#9BF25C"), Color.FromHex("#B98CFF"), Color.FromHex("#FF8C5A"),
    ];

    private Texture2D? gradient;

    /// <summary>Under the interface canvases, which draw from <see cref="Engine.UI.Canvas.OverlayDrawOrder"/>.</summary>
    public int DrawOrder => 0;

    protected override void Awake() =>
        gradient = GradientTexture.Vertical(Color.FromHex("#241452"), Color.FromHex("#07081A"));

    protected override void OnEnable() => DrawLayers.Add(this);

    protected override void OnDisable() => DrawLayers.Remove(this);

    public void Draw(IRenderer renderer)
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        var unit = size.Y / 1080f;
        var time = Time.ScaledTime;
        if (gradient is not null)
            renderer.DrawTexture(gradient, new RectF(0, 0, 1, gradient.Height), new RectF(0, 0, size.X, size.Y), Vector2.Zero, 0f, Color.White);
        DrawRings(renderer, size, unit, Pulse(time));
        DrawNotes(renderer, size, unit, time);
        DrawEqualiser(renderer, size, unit, time);
    }

    /// <summary>1 on each beat, easing down to 0 before the next.</summary>
    private static float Pulse(float time)
    {
        // At two beats a second, time 1.25 gives 2.5 beats, phase 0.5 and a pulse of 0.125: the
        // cube puts most of the fall right after the beat.
        var phase = time * BeatsPerSecond % 1f;
        return MathF.Pow(1f - phase, 3f);
    }

    private static void DrawRings(IRenderer renderer, Vector2 size, float unit, float beat)
    {
        var centre = new Vector2(size.X / 2f, size.Y * 0.42f);
        // The translucent discs overlap, so their colour builds up towards the centre and their
        // edges read as rings; the beat term grows with i, so outer rings swell further.
        for (var i = 4; i >= 1; i--)
        {
            var radius = (150f + i * 95f + beat * 24f * i) * unit;
            renderer.FillCircle(centre, radius, new Color(0.55f, 0.35f, 1f, 0.05f + beat * 0.03f));
        }
        renderer.FillCircle(centre, (130f + beat * 16f) * unit, new Color(1f, 0.37f, 0.64f, 0.12f + beat * 0.08f));
    }

    private static void DrawNotes(IRenderer renderer, Vector2 size, float unit, float time)
    {
        for (var i = 0; i < NoteCount; i++)
        {
            // Spread by the golden ratio so the notes never line up, whatever the count.
            var lane = i * GoldenRatio % 1f;
            var speed = (50f + 40f * (i * 0.37f % 1f)) * unit;
            var travel = size.Y + 240f * unit;
            // The wrap falls 120 units beyond the bottom and top edges, where a note is out of
            // sight, so its jump back down is not seen; the lane term gives each note its own
            // starting height.
            var y = size.Y + 120f * unit - (time * speed + lane * travel * 3f) % travel;
            var x = lane * size.X + MathF.Sin(time * 0.9f + i) * 30f * unit;
            var noteSize = (26f + 18f * (i * 0.61f % 1f)) * unit;
            var color = NoteColors[i % NoteColors.Length];
            // With six colours in the palette, beamed notes only take entries 0 and 3.
            if (i % 3 == 0)
                NoteGlyph.DrawBeamed(renderer, new Vector2(x, y), noteSize, color);
            else
                NoteGlyph.DrawEighth(renderer, new Vector2(x, y), noteSize, color);
        }
    }

    private static void DrawEqualiser(IRenderer renderer, Vector2 size, float unit, float time)
    {
        var barWidth = 22f * unit;
        var gap = 12f * unit;
        var total = BarCount * barWidth + (BarCount - 1) * gap;
        var left = (size.X - total) / 2f;
        var floor = size.Y - 70f * unit;
        for (var i = 0; i < BarCount; i++)
        {
            // The product of sines stays within -1 to 1, so level stays within 0 to 1 and bars
            // stand 18 to 138 units high.
            var level = 0.5f + 0.5f * MathF.Sin(time * (2.1f + i * 0.13f) + i * 0.8f) * MathF.Sin(time * 1.3f + i * 0.45f);
            var height = (18f + level * 120f) * unit;
            var color = Color.Lerp(NoteColors[1], NoteColors[0], i / (BarCount - 1f)).WithAlpha(0.8f);
            renderer.FillRoundedRect(new RectF(left + i * (barWidth + gap), floor - height, barWidth, height), barWidth / 2f, color);
        }
    }
}
