/*
 * Build makes one full-size root and passes it to the private helpers, which fill it with pictures
 * from BeatWidgets.Moving and set their motion values once; no code here runs per frame. Confetti
 * and sparkles are placed by a Scatter with a fixed seed, the rest by formulas or fixed points, so
 * every build gives the same layout. The call order in Build sets the sibling order under the
 * root, with the backdrop first.
 */
using System.Numerics;
using Assets.UI.Beat;
using Assets.UI.Beat.Art;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Scenes.Beat;

/// <summary>
/// The normal theme's stage: the sunset backdrop, two spotlights sweeping from the top corners, a string of
/// twinkling bulbs, drifting confetti, sparkles and floating notes.
/// </summary>
public static class NormalDecorations
{
    public static GameObject Build(Transform parent)
    {
        var root = UiFactory.Full(parent, "NormalDecor");
        BeatWidgets.Backdrop(root, "Background", () => BeatSprites.NormalBackground);
        Sparkles(root);
        foreach (var side in new[] { -1f, 1f })
        {
            var beam = BeatWidgets.Moving(root, side < 0 ? "SpotlightLeft" : "SpotlightRight", BeatSprites.Beam, new Vector2(460f, 1150f),
                new Vector2(side * 720f, 560f), BeatColors.NormalBeam.WithAlpha(0.32f));
            // With the pivot at the top centre the beam hangs down from y = 560, and its sway
            // turns it about that upper end instead of its middle.
            RectTransform.Of(beam.GameObject).Pivot = new Vector2(0.5f, 1f);
            beam.swayDegrees = 16f;
            beam.swaySpeed = 0.11f;
            // Both beams share one sway speed, so the different phases are what keep them from
            // moving in step.
            beam.phase = side < 0 ? 0f : 4.5f;
            beam.pulseMin = 0.22f;
            beam.pulseMax = 0.36f;
            beam.pulseSpeed = 0.23f;
        }
        Confetti(root);
        Notes(root);
        StringOfBulbs(root);
        return root.GameObject;
    }

    private static void StringOfBulbs(Transform parent)
    {
        const float centreY = 368f;
        UiFactory.Picture(parent, "Wire", BeatSprites.Wire, new Vector2(1920f, 128f), new Vector2(0f, centreY));
        for (var i = 0; i < 13; i++)
        {
            var x = -900f + i * 150f;
            var u = x / 960f;
            // The bulbs follow a parabola across the 1920-wide wire, with u from -1 to 1 between
            // its ends, and hang 10 below it. The middle bulb (i = 6, x = 0) gets y = 368 + 48 -
            // 88 - 10 = 318; the outer ones (x = -900 and 900) get about 395. A change to the
            // wire's size or sag needs new numbers here.
            var y = centreY + 48f - 88f * (1f - u * u) - 10f;
            var bulb = BeatWidgets.Moving(parent, "Bulb" + i, BeatSprites.Bulb, new Vector2(54f), new Vector2(x, y),
                BeatColors.Confetti[i % BeatColors.Confetti.Length]);
            bulb.pulseMin = 0.5f;
            bulb.pulseMax = 1f;
            bulb.pulseSpeed = 0.9f + i % 3 * 0.25f;
            bulb.phase = i * 0.37f;
        }
    }

    private static void Confetti(Transform parent)
    {
        // Nine values are drawn per piece in a fixed order, so adding, removing or moving a draw
        // shifts the look of all that follow.
        var scatter = new Scatter(0xC0FFEEu);
        for (var i = 0; i < 26; i++)
        {
            var round = i % 3 == 0;
            var size = scatter.Range(16f, 26f);
            var piece = BeatWidgets.Moving(parent, "Confetti" + i, round ? BeatSprites.ConfettiRound : BeatSprites.ConfettiStrip, new Vector2(size),
                new Vector2(scatter.Range(-930f, 930f), scatter.Range(-200f, 540f)), BeatColors.Confetti[i % BeatColors.Confetti.Length].WithAlpha(0.9f));
            // The y part is negated so that pieces fall.
            piece.velocity = new Vector2(scatter.Range(-12f, 12f), -scatter.Range(35f, 70f));
            piece.wrap = new Vector2(0f, 1200f);
            piece.bob = new Vector2(scatter.Range(10f, 30f), 0f);
            piece.bobSpeed = scatter.Range(0.2f, 0.5f);
            piece.spinDegreesPerSecond = scatter.Range(-160f, 160f);
            piece.phase = scatter.Range(0f, 20f);
        }
    }

    private static void Notes(Transform parent)
    {
        var places = new[] { new Vector2(-860f, 150f), new Vector2(-560f, 300f), new Vector2(-250f, 250f), new Vector2(300f, 280f), new Vector2(580f, 200f),
            new Vector2(870f, 260f) };
        for (var i = 0; i < places.Length; i++)
        {
            var note = BeatWidgets.Moving(parent, "Note" + i, BeatSprites.Note, new Vector2(56f, 68f), places[i], Color.White.WithAlpha(0.5f));
            note.bob = new Vector2(0f, 18f);
            // The remainder gives three speeds in turn, 0.35, 0.43 and 0.51, so neighbouring notes
            // drift apart.
            note.bobSpeed = 0.35f + i % 3 * 0.08f;
            note.swayDegrees = 10f;
            note.swaySpeed = 0.3f;
            note.phase = i * 0.9f;
            note.pulseMin = 0.25f;
            note.pulseMax = 0.6f;
            note.pulseSpeed = 0.25f;
        }
    }

    private static void Sparkles(Transform parent)
    {
        // A separate sequence from the confetti's: changing one group leaves the other's layout
        // alone.
        var scatter = new Scatter(0x5BA2Cu);
        for (var i = 0; i < 9; i++)
        {
            var sparkle = BeatWidgets.Moving(parent, "Sparkle" + i, BeatSprites.Sparkle, new Vector2(scatter.Range(22f, 38f)),
                new Vector2(scatter.Range(-900f, 900f), scatter.Range(120f, 420f)), Color.White);
            sparkle.pulseMin = 0f;
            sparkle.pulseMax = 0.9f;
            sparkle.pulseSpeed = scatter.Range(0.3f, 0.7f);
            sparkle.phase = scatter.Range(0f, 10f);
            sparkle.spinDegreesPerSecond = 20f;
        }
    }
}
