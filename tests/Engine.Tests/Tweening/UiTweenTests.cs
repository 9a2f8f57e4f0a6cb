/*
 * Checks tweens on UI elements by stepping the host a counted number of frames and comparing
 * values midway and at the end. A frame lasts a sixtieth of a second, so 0.25 seconds are 15
 * steps. xUnit builds the class anew for each test, so none sees an image that another has
 * changed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class UiTweenTests : EngineTestBase
{
    private readonly Image image = new GameObject("icon").AddComponent<Image>();

    private RectTransform Rect => image.RectTransform;

    [Fact]
    public void An_anchored_slide_moves_one_axis_at_its_speed_and_leaves_the_other_alone()
    {
        Rect.AnchoredPosition = new Vector2(30f, -150f);
        var tween = Rect.TweenAnchorPosY(-1000f, 4000f).SetSpeedBased().SetEase(Ease.Linear);
        Host.Step(6);
        // Written while the tween runs: a tween that stored both axes would put X back to 30.
        Rect.AnchoredPosition = Rect.AnchoredPosition with { X = 80f };

        // 850 units at 4000 per second take 12.75 frames.
        Host.Step(6);
        Assert.True(tween.IsActive);
        Host.Step();
        Assert.Equal(new Vector2(80f, -1000f), Rect.AnchoredPosition);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_anchored_move_and_a_resize_reach_their_ends()
    {
        Rect.TweenAnchorPos(new Vector2(0f, -100f), 0.5f).SetEase(Ease.OutBack);
        Rect.TweenSize(new Vector2(200f, 50f), 0.25f);
        // OutBack overshoots before it settles and the resize ends halfway through, so both must
        // land on, and keep, their exact ends.
        Host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(0f, -100f), Rect.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 50f), Rect.SizeDelta);
    }

    [Fact]
    public void An_anchored_shake_comes_back_to_where_it_started()
    {
        // A fixed seed makes the shake repeatable, so the check at 15 of its 30 frames does not
        // depend on chance.
        Rng.Seed(11);
        Rect.AnchoredPosition = new Vector2(5f, 5f);
        Rect.TweenShakeAnchorPos(0.5f, new Vector2(20f, 20f), 10, 90f);
        Host.Step(15);
        Assert.NotEqual(new Vector2(5f, 5f), Rect.AnchoredPosition);
        Host.Step(15);
        Assert.Equal(new Vector2(5f, 5f), Rect.AnchoredPosition);
    }

    [Fact]
    public void Fades_change_only_alpha_and_colour_fills_and_groups_reach_their_ends()
    {
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var text = new GameObject("label").AddComponent<Text>();
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        image.TweenFade(0f, 0.25f).SetEase(Ease.Linear);
        text.TweenColor(Color.Red, 0.25f);
        image.TweenFill(0.3f, 0.25f);
        group.TweenFade(0.5f, 0.25f).SetEase(Ease.InBack);

        // Eight of 15 linear frames leave alpha at 1 - 8/15 = 0.467, which rounds to 0.5 at one
        // decimal.
        Host.Step(8);
        Assert.Equal(0.5f, image.Color.A, 1);
        Host.Step(7);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(0.3f, image.FillAmount);
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_an_element_stops_only_its_own_tweens()
    {
        var text = new GameObject("label").AddComponent<Text>();
        Rect.TweenAnchorPos(Vector2.One, 1f);
        image.TweenFade(0f, 1f);
        text.TweenFade(0f, 1f);

        // The image and its RectTransform share an object but are separate tween targets, so the
        // fade goes on.
        Assert.Equal(1, Tweens.Kill(Rect));
        Assert.True(Tweens.IsTweening(image));
        Assert.True(Tweens.IsTweening(text));
    }
}
