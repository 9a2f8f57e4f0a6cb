/*
 * Checks SpineAnimationController on a world skeleton: finding its components at start, passing
 * settings on to the renderer and the ghost, and changing animations, skins and data assets. The
 * constructor initialises the skeleton before it adds the controller and then steps once, so each
 * test begins with a ready skeleton and a controller whose start-up has run.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Quorel.SpineAnimation;

namespace Game.Tests.animation.Spine;

public sealed class SpineAnimationControllerTests : EngineTestBase
{
    private readonly SkeletonDataAsset asset = SpineFigure.CreateAsset();
    private readonly SkeletonAnimation skeleton;
    private readonly SpineAnimationController controller;

    public SpineAnimationControllerTests()
    {
        skeleton = new GameObject("world").AddComponent<SkeletonAnimation>();
        skeleton.skeletonDataAsset = asset;
        skeleton.Initialize(false);
        controller = skeleton.AddComponent<SpineAnimationController>();
        Host.Step();
    }

    [Fact]
    public void Start_up_finds_the_skeleton_and_its_renderer_and_the_renderer_operations_reach_it()
    {
        Assert.Same(skeleton, controller.spineSkeleton);
        Assert.Same(skeleton.MeshRenderer, controller.meshSkeleton);

        controller.SetOrderLayer(4);
        controller.SetSortingLayer("Front");
        controller.ActiveMeshSkeleton(false);
        controller.SpriteMaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Assert.Equal((4, "Front", false), (skeleton.MeshRenderer.sortingOrder, skeleton.MeshRenderer.sortingLayerName, skeleton.MeshRenderer.Enabled));
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, skeleton.maskInteraction);
    }

    [Fact]
    public void A_controller_beside_no_skeleton_logs_it_at_start()
    {
        using var log = new LogCapture();
        new GameObject("empty").AddComponent<SpineAnimationController>();
        // The missing skeleton is reported when this step runs the start-up, so the log capture
        // has to be open by then.
        Host.Step();
        Assert.Equal("SkeletonAnimation is null", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void Ghost_settings_need_a_ghost_and_log_without_one()
    {
        using var log = new LogCapture();
        Assert.False(controller.HaveGhost());
        controller.GhostEnable = true;
        Assert.Equal(0u, controller.GhostColor);
        // The query, the setter and the getter above leave three lines in all, and the getter
        // falls back to 0.
        Assert.Equal(3, log.Lines.Count(l => l.Text == "SkeletonGhost is null"));

        controller.skeletonGhost = skeleton.AddComponent<SkeletonGhost>();
        controller.GhostEnable = true;
        controller.GhostSpawnMaximum = 4;
        controller.GhostColor = 0x80FF0000u;
        Assert.True(controller.skeletonGhost.ghostingEnabled);
        Assert.Equal(4, controller.GhostSpawnMaximum);
        // From the highest byte down, 0x80FF0000 holds alpha 128, blue 255, green 0 and red 0;
        // reading the property back yields the same packed number.
        Assert.Equal(new Color(0f, 0f, 1f, 128f / 255f), controller.skeletonGhost.color);
        Assert.Equal(0x80FF0000u, controller.GhostColor);
    }

    [Fact]
    public void Animations_and_skins_apply_to_the_world_skeleton()
    {
        controller.SetAnimation("idle", true, 1f);
        controller.SetAnimation("idle", true, 2f);
        // The second request names the animation already playing, so it is ignored as a whole and
        // its speed of 2 isn't taken over.
        Assert.Equal(1f, skeleton.AnimationState!.GetCurrent(0)!.TimeScale);
        controller.SetSkin(["S1"]);
        Assert.Equal("S1", skeleton.Skeleton!.Skin!.Name);

        var other = SpineFigure.CreateAsset("other");
        controller.ChangeSkeletonDataAsset(other, ["S0"]);
        Assert.True(controller.IsSameSkeletonDataAsset(other));
        Assert.Equal("S0", skeleton.Skeleton!.Skin!.Name);
        // A name the skeleton data doesn't have gives a duration of 0.
        Assert.Equal(0f, controller.GetTimeDurationOfAnimation("idle2"));
    }
}
