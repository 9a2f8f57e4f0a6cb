/*
 * Checks SpineUIAnimationController on a UI skeleton: how it starts, restarts, holds back and
 * drops requests for animations, skins, colours and fades. The constructor builds a graphic that
 * is ready at once, adds the controller and steps once so that it finds the graphic. On a ready,
 * active skeleton animation and skin requests take effect within the call, so assertions can
 * follow without a step. Tests that need time count steps of 1/60 s against the SpineFigure clips,
 * 1 s for idle and 0.5 s for animation.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Quorel.SpineAnimation;

namespace Game.Tests.animation.Spine;

public sealed class SpineUIAnimationControllerTests : EngineTestBase
{
    private readonly SkeletonDataAsset asset = SpineFigure.CreateAsset();
    private readonly SkeletonGraphic graphic;
    private readonly SpineUIAnimationController controller;

    public SpineUIAnimationControllerTests()
    {
        graphic = SpineFigure.CreateGraphic(asset);
        controller = graphic.AddComponent<SpineUIAnimationController>();
        Host.Step();
    }

    /// <summary>
    /// The entry on track 0, or null once that track is empty; the graphic must already have an
    /// animation state.
    /// </summary>
    private TrackEntry? Current => graphic.AnimationState!.GetCurrent(0);

    [Fact]
    public void The_controller_finds_the_skeleton_on_its_object()
    {
        Assert.Same(graphic, controller.spineSkeleton);
        Assert.True(controller.HaveSkeleton());
    }

    [Fact]
    public void Setting_the_same_animation_twice_keeps_it_playing_while_loop_same_restarts_it()
    {
        controller.SetAnimation(Ulvek_SkeletonData.idle_anim, true, 1f);
        var idle = Current;
        Host.Step(12);
        controller.SetAnimation("idle", true, 1f);
        Host.Step();
        // The repeated request leaves the entry alone, so its time runs on through 12 + 1 steps to
        // 13/60 s.
        Assert.Same(idle, Current);
        Assert.Equal(13f / 60f, idle!.TrackTime, 3);

        controller.SetAnimationLoopSame("animation", true, 1f);
        var first = Current;
        Host.Step(12);
        controller.SetAnimationLoopSame("animation", true, 2f);
        Assert.NotSame(first, Current);
        // The restart is a new entry at time 0 with the new speed, in place before any further
        // step.
        Assert.Equal((0f, 2f), (Current!.TrackTime, Current.TimeScale));
        Assert.Equal("animation", controller.currentAnimationState);
    }

    [Fact]
    public void Missing_animation_names_are_skipped_quietly_by_SetAnimation_and_logged_by_the_others()
    {
        using var log = new LogCapture();
        controller.SetAnimation("idle", true, 1f);
        controller.SetAnimation("nope", true, 1f);
        controller.SetAnimationLoopSame("gone", true, 1f);
        controller.SetAnimationWithMixDuration("lost", true, 1f, 0.2f);
        controller.SetAnimationWithLoopCount("away", 2, 1f);

        // None of the four unknown names disturbs the animation that is playing.
        Assert.Equal("idle", Current!.Animation.Name);
        Assert.Equal(["gone is null", "lost is null", "away is null"], log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
        Assert.Equal(0f, controller.GetTimeDurationOfAnimation("nope"));
        Assert.Equal(0.5f, controller.GetTimeDurationOfAnimation("animation"));
    }

    [Fact]
    public void Callbacks_run_at_start_and_at_every_completion_and_the_mix_duration_is_set()
    {
        controller.SetAnimation("idle", true, 1f);
        var (starts, completions) = (0, 0);
        controller.SetAnimationWithMixDuration("animation", true, 1f, 0.25f, () => completions++, () => starts++);
        Assert.Equal(0.25f, Current!.MixDuration);
        // 61 steps are just over 1 s, which completes the 0.5 s loop twice; the extra step keeps
        // rounding from hiding the second completion.
        Host.Step(61);
        Assert.Equal((1, 2), (starts, completions));
    }

    [Fact]
    public void Loop_count_calls_back_from_the_third_completion_on_and_starts_once()
    {
        var (starts, calls) = (0, 0);
        controller.SetAnimationWithLoopCount("animation", 3, 1f, () => calls++, () => starts++);
        // Completions fall at 0.5, 1, 1.5 and 2 s. After 61 steps two have passed and the callback
        // is silent, after 91 the third triggers it, and after 121 the fourth triggers it again.
        Host.Step(61);
        Assert.Equal(0, calls);
        Host.Step(30);
        Assert.Equal(1, calls);
        Host.Step(30);
        Assert.Equal((2, 1), (calls, starts));
        Assert.True(Current!.Loop);
    }

    [Fact]
    public void A_request_on_an_inactive_object_is_dropped_and_not_applied_later()
    {
        controller.SetAnimation("idle", true, 1f);
        controller.GameObject.SetActive(false);
        controller.SetAnimation("animation", true, 1f);
        controller.SetSkin(["S1"]);
        controller.GameObject.SetActive(true);
        Host.Step(5);

        Assert.Equal("idle", Current!.Animation.Name);
        // The stored name has to stay idle too, or it would no longer match what is playing.
        Assert.Equal("idle", controller.currentAnimationState);
        Assert.NotSame(SpineFigure.SkinFace(asset, "S1"), SpineFigure.Face(graphic));
    }

    [Fact]
    public void A_request_waits_for_the_skeleton_and_pending_ones_apply_in_order()
    {
        var late = SpineFigure.CreateGraphic(null, "late");
        var waiting = late.AddComponent<SpineUIAnimationController>();
        Host.Step();
        waiting.SetSkin(["S0"]);
        waiting.SetAnimation("idle", true, 1f);
        waiting.SetAnimationLoopSame("animation", false, 1f);
        // The name is stored when the request is made, even though nothing can play yet.
        Assert.Equal("animation", waiting.currentAnimationState);
        Host.Step(3);

        late.skeletonDataAsset = asset;
        Host.Step(2);
        // The request for idle came first and the one for animation last, so finding animation on
        // the track shows that the order was kept.
        Assert.Equal("animation", late.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Same(SpineFigure.SkinFace(asset, "S0"), SpineFigure.Face(late));
    }

    [Fact]
    public void Skins_combine_in_order_and_a_missing_name_is_logged_and_skipped()
    {
        using var log = new LogCapture();
        controller.SetSkin([Ulvek_SkeletonData_skin.S1_skin, "S9"]);

        Assert.Equal("S1", graphic.Skeleton!.Skin!.Name);
        Assert.Same(SpineFigure.SkinFace(asset, "S1"), SpineFigure.Face(graphic));
        // S1 holds only a face, so the body still comes from the default skin.
        Assert.NotNull(graphic.Skeleton.FindSlot("body")!.Attachment);
        Assert.Equal("Name skin S9 is null", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void Changing_the_data_asset_rebuilds_the_skeleton_with_the_skins()
    {
        var other = SpineFigure.CreateAsset("other");
        using var log = new LogCapture();
        controller.ChangeSkeletonDataAsset(other, ["S1", "S0"]);

        Assert.True(controller.IsSameSkeletonDataAsset(other));
        Assert.Same(other.GetSkeletonData(), graphic.Skeleton!.Data);
        // Both skins fill the same face slot, and the later one in the list wins.
        Assert.Same(SpineFigure.SkinFace(other, "S0"), SpineFigure.Face(graphic));
        Assert.Empty(log.Lines);

        controller.ChangeSkeletonDataAsset(asset, ["S7"]);
        // A missing name is logged twice on this path, unlike the single line from SetSkin.
        Assert.Equal(["Name skin S7 is null", "Name skin S7 is null"], log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// From the highest byte down the layout is alpha, blue, green, red. In 0x80FF0000 the alpha is
    /// 128, the blue is 255 and the other two are 0.
    /// </summary>
    [Theory]
    [InlineData(0x00FFFFFFu, 1f, 1f, 1f, 0f)]
    [InlineData(0xFF646464u, 100f / 255f, 100f / 255f, 100f / 255f, 1f)]
    [InlineData(0x80FF0000u, 0f, 0f, 1f, 128f / 255f)]
    public void A_packed_colour_has_red_in_the_lowest_byte(uint packed, float r, float g, float b, float a)
    {
        controller.SetColor(packed);
        Assert.Equal(new Color(r, g, b, a), graphic.Color);
    }

    [Fact]
    public void The_fade_reaches_its_target_calls_back_once_and_ends()
    {
        var calls = 0;
        controller.SetFadeOpacity(0f, 10f, () => calls++);
        Host.Step(60);
        // The opacity is compared exactly, so the fade must end on the target itself and not
        // merely near it.
        Assert.Equal((0f, 1), (controller.Opacity, calls));

        controller.SetFadeOpacity(1f, 10f, () => calls++);
        Host.Step(3);
        // Deactivating the object ends the running fade for good: after reactivation the opacity
        // stays short of its target, and the callback count keeps the 1 from the first fade.
        controller.GameObject.SetActive(false);
        controller.GameObject.SetActive(true);
        Host.Step(60);
        Assert.Equal(1, calls);
        Assert.True(controller.Opacity is > 0f and < 1f);
    }

    [Fact]
    public void Slot_colours_clearing_and_time_scales()
    {
        using var log = new LogCapture();
        controller.SetColorSkeletonSlot(["body", "tail"], Color.Red);
        Assert.Equal(Color.Red, graphic.Skeleton!.FindSlot("body")!.Color);
        Assert.Equal("Slot tail was not found", Assert.Single(log.Lines).Text);

        controller.SetAnimation("idle", true, 1f);
        // Track 1 plays beside track 0, which gives the track count of 2 below.
        controller.AddAnimation(graphic.Skeleton.Data.FindAnimation("animation")!, true, 1, 1f);
        controller.SetTimeScaleCurrentAnim(0, 0.5f);
        controller.TimeScaleMain = 2f;
        Assert.Equal((0.5f, 2f, 2), (controller.TimeScaleCurrentAnim, graphic.timeScale, graphic.AnimationState!.TrackCount));

        // This empties the added track and keeps track 0, while the full clear further down also
        // resets the stored name and the slot colours.
        controller.ClearTrackAdd();
        Assert.Null(graphic.AnimationState.GetCurrent(1));
        Assert.NotNull(Current);
        controller.ClearTrack();
        Assert.Equal(("", null, Color.White), (controller.currentAnimationState, Current, graphic.Skeleton.FindSlot("body")!.Color));
    }

    [Fact]
    public void Without_a_skeleton_getters_give_zero_and_operations_do_nothing()
    {
        var bare = new GameObject("bare").AddComponent<SpineUIAnimationController>();
        Host.Step();

        // Start-up has run and found no graphic, so everything below has to cope with the missing
        // reference.
        Assert.False(bare.HaveSkeleton());
        Assert.Equal((0f, 0f, 0f, 0f), (bare.TimeScaleMain, bare.TimeScaleCurrentAnim, bare.Opacity, bare.ScaleSkeletonX));
        Assert.Equal(System.Numerics.Vector2.Zero, bare.ScaleSkeleton);
        Assert.False(bare.HasAnimation("idle"));
        Assert.False(bare.IsSameSkeletonDataAsset(asset));
        Assert.Equal(0f, bare.GetTimeDurationOfAnimation("idle"));
        bare.SetColor(0xFFFFFFFF);
        bare.ClearTrack();
        bare.ClearTrack(0);
        bare.ClearTrackAdd();
        bare.SetColorSkeletonSlot(["body"], Color.Red);
        bare.Opacity = 0.5f;
        bare.SetFadeOpacity(0f, 1f);
        // Any routine started by the calls above gets two steps to run without a skeleton.
        Host.Step(2);
    }
}
