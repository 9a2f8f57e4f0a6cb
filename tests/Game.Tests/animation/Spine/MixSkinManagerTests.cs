/*
 * Checks MixSkinManager, which applies animations, skins and colours to the UI and world skeletons
 * handed to it and holds a request back while the skeleton isn't ready. Several tests rely on that
 * wait: they create a skeleton without a data asset, make requests, assign the asset later and
 * step to see whether the requests took effect. SpineFigure supplies the skeleton data, and the
 * constructor steps once so that the manager is up before a test uses it.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Quorel;
using Quorel.SpineAnimation;

namespace Game.Tests.animation.Spine;

public sealed class MixSkinManagerTests : EngineTestBase
{
    /// <summary>
    /// C# runs this initialiser before the base class constructor, so it can't rely on anything set
    /// up there; CreateAsset builds skeleton data and no scene object.
    /// </summary>
    private readonly SkeletonDataAsset asset = SpineFigure.CreateAsset();
    private readonly MixSkinManager manager;

    public MixSkinManagerTests()
    {
        manager = new GameObject("MixSkinManager").AddComponent<MixSkinManager>();
        Host.Step();
    }

    [Fact]
    public void Stopping_cancels_every_pending_operation()
    {
        var ui = SpineFigure.CreateGraphic(null, "ui");
        var world = new GameObject("world").AddComponent<SkeletonAnimation>();
        manager.SetAnimation(ui, "animation", true, 1f);
        manager.SetSkinSkeleton(ui, ["S1"]);
        manager.SetAnimation(world, "idle", true, 1f);
        // Both skeletons lack an asset, so all three requests are still waiting after these steps.
        Host.Step(2);

        manager.StopCoroutine();
        // The assets make the skeletons ready, which is exactly what a surviving request would be
        // waiting for.
        ui.skeletonDataAsset = asset;
        world.skeletonDataAsset = asset;
        Host.Step(3);

        Assert.Null(ui.AnimationState!.GetCurrent(0));
        Assert.NotEqual("S1", ui.Skeleton!.Skin?.Name);
        Assert.Null(world.AnimationState!.GetCurrent(0));
    }

    [Fact]
    public void Pending_operations_apply_once_the_skeleton_is_ready_without_a_same_name_test()
    {
        var ui = SpineFigure.CreateGraphic(null, "ui");
        var starts = 0;
        manager.SetAnimation(ui, "animation", true, 1f, callBackStart: () => starts++);
        manager.SetColorSkeleton(ui, 0xFF646464u);
        ui.skeletonDataAsset = asset;
        Host.Step(2);
        var first = ui.AnimationState!.GetCurrent(0);
        manager.SetAnimation(ui, "animation", true, 1f, callBackStart: () => starts++);
        Host.Step();

        // Asking for the name that is already playing starts a fresh track entry, which also fires
        // the start callback a second time.
        Assert.NotSame(first, ui.AnimationState.GetCurrent(0));
        Assert.Equal(2, starts);
        Assert.True(manager.IsCurrentAnimation(ui, "animation"));
        // Each colour byte of 0xFF646464 is 0x64, which is 100.
        Assert.Equal(Color.FromBytes(100, 100, 100), ui.Color);
    }

    [Fact]
    public void The_world_skin_request_needs_an_active_object_while_the_UI_one_starts_regardless()
    {
        var ui = SpineFigure.CreateGraphic(asset, "ui");
        var world = new GameObject("world").AddComponent<SkeletonAnimation>();
        world.skeletonDataAsset = asset;
        world.Initialize(false);
        ui.GameObject.SetActive(false);
        world.GameObject.SetActive(false);
        // Both skeletons are initialised already, so inactivity is the only obstacle. The world
        // request is dropped and isn't made up for after reactivation.
        manager.SetSkinSkeleton(ui, ["S1"]);
        manager.SetSkinSkeleton(world, ["S1"]);
        ui.GameObject.SetActive(true);
        world.GameObject.SetActive(true);
        Host.Step();

        Assert.Equal("S1", ui.Skeleton!.Skin!.Name);
        Assert.NotEqual("S1", world.Skeleton!.Skin?.Name);
    }

    [Fact]
    public void A_new_data_asset_comes_with_its_skins_and_user_events_reach_the_subscribed_handler()
    {
        var other = SpineFigure.CreateAsset("other");
        var ui = SpineFigure.CreateGraphic(asset, "ui");
        var world = new GameObject("world").AddComponent<SkeletonAnimation>();
        world.skeletonDataAsset = asset;
        world.Initialize(false);
        manager.SetSkeletonDataAsset(ui, other, ["S1"]);
        manager.SetSkeletonDataAsset(world, other, ["S1"]);
        Assert.True(manager.IsSameSkeletonDataAsset(ui, other) && manager.IsSameSkeletonDataAsset(world, other));
        Assert.Same(SpineFigure.SkinFace(other, "S1"), SpineFigure.Face(ui));
        Assert.Equal("S1", world.Skeleton!.Skin!.Name);

        var heard = new List<string>();
        manager.SetAnimationStateEvent(world, (_, e) => heard.Add(e.Name));
        manager.SetAnimation(world, "animation", true, 1f);
        Host.Step(60);
        // The clip lasts 0.5 s with its beat at 0.25 s, so 60 steps play it twice and give beats
        // at 0.25 s and 0.75 s.
        Assert.Equal(["beat", "beat"], heard);
    }

    [Fact]
    public void Getters_on_missing_skeletons_give_zero_and_missing_names_log()
    {
        using var log = new LogCapture();
        var ui = SpineFigure.CreateGraphic(null, "ui");
        Assert.Equal(System.Numerics.Vector2.Zero, manager.GetScaleSkeleton(ui));
        Assert.Equal(0f, manager.GetDurationOfAnimation(ui, "idle"));
        Assert.False(manager.HasAnimation(ui, "idle"));
        // A missing skeleton is answered with zero or false in silence; the name missing from a
        // ready skeleton further down is what gets logged.
        Assert.Empty(log.Lines);

        ui.skeletonDataAsset = asset;
        ui.Initialize(false);
        Assert.Equal(0f, manager.GetDurationOfAnimation(ui, "dance"));
        manager.SetScaleSkeletonX(ui, 2f);
        Assert.Equal(2f, manager.GetScaleSkeletonX(ui));
        Assert.Equal(["dance is null"], log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Loading_another_scene_stops_the_pending_operations_before_it_activates()
    {
        SceneManager.Register("SPL", _ => { });
        SceneManager.Register("GamePlayBeat", _ => { });
        SceneManager.LoadScene("SPL");
        var loaderObject = new GameObject("SceneLoadManager");
        EngineObject.DontDestroyOnLoad(loaderObject);
        var loader = loaderObject.AddComponent<SceneLoadManager>();
        // Loading the first scene replaced the one holding the fixture's manager; this one outlives the switch.
        var persistent = new GameObject("PersistentMixSkinManager").AddComponent<MixSkinManager>();
        // The manager and the skeleton both survive the scene change, so their destruction can't
        // be what ends the request.
        EngineObject.DontDestroyOnLoad(persistent.GameObject);
        var ui = SpineFigure.CreateGraphic(null, "ui");
        EngineObject.DontDestroyOnLoad(ui.GameObject);
        persistent.SetAnimation(ui, "idle", true, 1f);

        loader.LoadSceneGameBeat();
        Host.Step(10);
        // The asset arrives only after the switch; had the request survived, idle would start in
        // the next steps.
        ui.skeletonDataAsset = asset;
        Host.Step(3);

        Assert.Equal("GamePlayBeat", SceneManager.GetActiveScene().Name);
        Assert.Null(ui.AnimationState!.GetCurrent(0));
    }
}
