/*
 * Builds the horror backdrop and its moving pieces under one root, which the beat screen adds to
 * its list of horror objects. Pieces are created back to front, so the order of calls in Build is
 * the drawing order. The helpers place a picture and set speeds, spans and phases on its
 * DecorMotion, which then works out position, angle and alpha from time; cobwebs are still
 * pictures without one.
 */
using System.Numerics;
using Assets.UI.Beat;
using Assets.UI.Beat.Art;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Scenes.Beat;

/// <summary>
/// The horror theme's stage: the moonlit graveyard, bare trees swaying at the sides, cobwebs in the top corners,
/// bats crossing the sky, rising embers, a pulsing red and purple rim light and fog drifting across the ground.
/// The front fog is built separately, to drift in front of the characters' feet.
/// </summary>
public static class HorrorDecorations
{
    public static GameObject Build(Transform parent)
    {
        var root = UiFactory.Full(parent, "HorrorDecor");
        // Passed as a function so that the sprite is asked for only when the backdrop is first
        // shown.
        BeatWidgets.Backdrop(root, "Background", () => BeatSprites.HorrorBackground);
        RimLight(root, "RimLeft", new Vector2(-900f, -120f), BeatColors.HorrorRim, 0f);
        RimLight(root, "RimRight", new Vector2(900f, -120f), BeatColors.HorrorBeam, 2.1f);
        Bats(root);
        Tree(root, "TreeLeft", -860f, 1f);
        Tree(root, "TreeRight", 860f, -1f);
        Fog(root, "FogBack", -10f, 0.2f, 1);
        Embers(root);
        Cobweb(root, "CobwebLeft", new Vector2(0f, 1f), 1f);
        Cobweb(root, "CobwebRight", new Vector2(1f, 1f), -1f);
        return root.GameObject;
    }

    /// <summary>Mist in front of the stage's feet and behind the palette.</summary>
    public static GameObject BuildFront(Transform parent)
    {
        // Has a root of its own because the stage slots are created between the two calls;
        // direction -1 sends this fog against the back layer.
        var root = UiFactory.Full(parent, "HorrorFog");
        Fog(root, "FogFront", -150f, 0.24f, -1);
        return root.GameObject;
    }

    private static void RimLight(Transform parent, string name, Vector2 position, Color color, float phase)
    {
        var glow = BeatWidgets.Moving(parent, name, BeatSprites.Glow, new Vector2(1100f, 620f), position, color.WithAlpha(0.3f));
        glow.pulseMin = 0.18f;
        glow.pulseMax = 0.4f;
        glow.pulseSpeed = 0.2f;
        // Phase is in seconds. A pulse speed of 0.2 takes 5 seconds a cycle, so the right light's
        // 2.1 puts it nearly opposite the left: one brightens as the other fades.
        glow.phase = phase;
    }

    private static void Tree(Transform parent, string name, float x, float side)
    {
        var tree = BeatWidgets.Moving(parent, name, BeatSprites.Tree, new Vector2(440f, 600f), new Vector2(x, -30f), BeatColors.HorrorSilhouette);
        var rect = RectTransform.Of(tree.GameObject);
        // The sway turns about the pivot, so it sits on the bottom edge, 160 units into the 440
        // wide picture; a centred pivot would swing the foot as well. The mirroring below also
        // flips about this point.
        rect.Pivot = new Vector2(80f / 220f, 0f);
        rect.LocalScale = new Vector3(side, 1f, 1f);
        tree.swayDegrees = 1.2f;
        tree.swaySpeed = 0.15f;
        tree.phase = side > 0 ? 0f : 3f;
    }

    private static void Cobweb(Transform parent, string name, Vector2 corner, float side)
    {
        var web = UiFactory.Picture(parent, name, BeatSprites.Cobweb, new Vector2(400f), Vector2.Zero, Color.White.WithAlpha(0.7f));
        var rect = RectTransform.Of(web.GameObject);
        rect.AnchorMin = rect.AnchorMax = corner;
        rect.Pivot = new Vector2(0f, 1f);
        // The pivot is the picture's top left corner. A scale of -1 flips the web about it, so at
        // the right corner it reaches back into the screen instead of past the edge.
        rect.LocalScale = new Vector3(side, 1f, 1f);
    }

    private static void Bats(Transform parent)
    {
        var scatter = new Scatter(0xBA75u);
        for (var i = 0; i < 5; i++)
        {
            var size = scatter.Range(60f, 100f);
            var bat = BeatWidgets.Moving(parent, "Bat" + i, BeatSprites.Bat, new Vector2(size, size / 2f),
                new Vector2(scatter.Range(-900f, 900f), scatter.Range(200f, 430f)), Color.Black.WithAlpha(0.85f));
            bat.velocity = new Vector2(scatter.Range(50f, 110f) * (i % 2 == 0 ? 1f : -1f), 0f);
            // Centres wrap at -1150 and 1150. On the 1920 wide reference screen even a bat 100
            // wide is then out of view, so the jump is not seen. Zero leaves the height to the
            // bob.
            bat.wrap = new Vector2(2300f, 0f);
            bat.bob = new Vector2(0f, scatter.Range(12f, 28f));
            bat.bobSpeed = scatter.Range(0.4f, 0.8f);
            bat.swayDegrees = 12f;
            bat.swaySpeed = 2.2f;
            bat.phase = scatter.Range(0f, 10f);
        }
    }

    private static void Embers(Transform parent)
    {
        var scatter = new Scatter(0xE3BE5u);
        for (var i = 0; i < 14; i++)
        {
            var ember = BeatWidgets.Moving(parent, "Ember" + i, BeatSprites.Glow, new Vector2(scatter.Range(18f, 34f)),
                new Vector2(scatter.Range(-920f, 920f), scatter.Range(-150f, 450f)), (i % 2 == 0 ? BeatColors.HorrorRim : BeatColors.HorrorBeam).WithAlpha(0.7f));
            ember.velocity = new Vector2(0f, scatter.Range(15f, 40f));
            ember.wrap = new Vector2(0f, 700f);
            // Heights run from -200 to 500: an ember that would reach 530 reappears at -170.
            ember.wrapCentre = new Vector2(0f, 150f);
            ember.bob = new Vector2(scatter.Range(10f, 25f), 0f);
            ember.bobSpeed = scatter.Range(0.2f, 0.4f);
            ember.pulseMin = 0.15f;
            ember.pulseMax = 0.8f;
            ember.pulseSpeed = scatter.Range(0.3f, 0.6f);
            ember.phase = scatter.Range(0f, 30f);
        }
    }

    /// <summary>Three overlapping bands drifting the same way, wrapping round a span wider than the screen.</summary>
    private static void Fog(Transform parent, string name, float y, float alpha, int direction)
    {
        for (var i = 0; i < 3; i++)
        {
            var fog = BeatWidgets.Moving(parent, name + i, BeatSprites.Fog, new Vector2(1300f, 240f), new Vector2(-900f + i * 900f, y + i % 2 * 30f),
                Color.FromHex("#C9B8F0").WithAlpha(alpha));
            fog.velocity = new Vector2(direction * (18f + i * 6f), 0f);
            fog.wrap = new Vector2(2700f, 0f);
            fog.pulseMin = alpha * 0.6f;
            fog.pulseMax = alpha;
            fog.pulseSpeed = 0.1f;
            // Phase also advances the drift, since DecorMotion multiplies velocity by time plus
            // phase: the middle band, at speed 24, starts 168 units along.
            fog.phase = i * 7f;
        }
    }
}
