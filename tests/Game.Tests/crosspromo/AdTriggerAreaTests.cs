/*
 * Moves tagged objects in and out of a trigger area and checks when the native ad unit is offered.
 * The constructor loads an ad through a fake SDK, then builds the area and two walkers outside it.
 * MoveTo places a walker and steps a frame so that the overlap is noticed. Tests then read two
 * separate things: the unit's in-area mark and, through Shown, whether it is displayed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics2D;
using Engine.UI;
using Quorel.PubScale;
using Quorel.Services;
using Scenes.CrossPromo;

namespace Game.Tests.CrossPromo;

/// <summary>
/// A test scene for the in-game trigger: a native unit on the screen that does not fetch by itself, a show area in the
/// world that offers it, and a player and a ball that walk through the area.
/// </summary>
public sealed class AdTriggerAreaTests : EngineTestBase
{
    private const string PlayerTag = "Player";

    private readonly FakeHouseNativeSdk sdk = new();
    private readonly PubscaleAdItemController unit;
    private readonly RequestAdWithCollision trigger;
    private readonly TriggerArea2D player;
    private readonly TriggerArea2D ball;

    public AdTriggerAreaTests()
    {
        // The fake has to be in place before the manager and the unit are created, so that they
        // work with it.
        PlatformServices.HouseNative = sdk;
        new GameObject(nameof(PubScaleNativeAdManager)).AddComponent<PubScaleNativeAdManager>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Host.Step();
        unit = NativeHouseAdUnit.Build(canvas.Transform, new Vector2(0f, -400f), "in_game");
        sdk.Holder("in_game").Load();
        // From now on the unit shows only when the area offers it.
        unit.GameObject.SetActive(false);
        // Changed while the object is inactive, so the enabling that follows already sees false
        // and does not fetch.
        unit.isFetchAdOnEnable = false;
        unit.GameObject.SetActive(true);

        var showArea = new GameObject("ShowArea");
        // Centred on the origin, the area reaches from -2 to 2 on each axis: a walker at 0 or 1 is
        // inside, at -10 or 10 outside.
        showArea.AddComponent<TriggerArea2D>().Size = new Vector2(4f, 4f);
        trigger = showArea.AddComponent<RequestAdWithCollision>();
        trigger.tagName = PlayerTag;
        trigger.nativeAd = unit;
        player = Walker("Player", PlayerTag);
        ball = Walker("Ball", "Ball");
        Host.Step();
    }

    private static TriggerArea2D Walker(string name, string tag)
    {
        var walker = new GameObject(name) { Tag = tag }.AddComponent<TriggerArea2D>();
        walker.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
        return walker;
    }

    private void MoveTo(TriggerArea2D walker, float x)
    {
        walker.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Host.Step();
    }

    /// <summary>
    /// Both must hold: the unit considers itself shown and its loaded ad has display enabled.
    /// </summary>
    private bool Shown => unit.isShowAd && unit.nativeAd!.Holder!.IsDisplayEnabled;

    [Fact]
    public void The_tagged_object_entering_the_area_offers_the_unit_once_until_it_has_left()
    {
        Assert.False(Shown);

        MoveTo(player, 0f);
        Assert.True(unit.isNativeAdInShowAreaInGame);
        Assert.True(Shown);

        unit.HideAd();
        // From 0 to 1 the player stays inside, so there is no new entry and the hidden unit is not
        // offered again. Only leaving, at 10, rearms it.
        MoveTo(player, 1f);
        Assert.False(Shown);

        MoveTo(player, 10f);
        Assert.False(unit.isNativeAdInShowAreaInGame);

        MoveTo(player, 0f);
        Assert.True(Shown);
    }

    [Fact]
    public void An_object_with_another_tag_neither_offers_the_unit_nor_clears_the_mark()
    {
        MoveTo(ball, 0f);
        Assert.False(unit.isNativeAdInShowAreaInGame);
        Assert.False(Shown);

        MoveTo(player, 0f);
        // The ball leaves while the player is still inside; its exit must not clear the player's
        // mark.
        MoveTo(ball, 10f);
        Assert.True(unit.isNativeAdInShowAreaInGame);
    }

    [Fact]
    public void Entering_while_another_unit_is_on_top_of_the_stack_keeps_the_unit_hidden()
    {
        var canvas = EngineObject.FindObjectOfType<Canvas>()!;
        // Built later, this unit lies on top of the stack. The area still marks the first unit,
        // but the mark alone does not display it.
        NativeHouseAdUnit.Build(canvas.Transform, new Vector2(0f, 300f), "popup_unit");
        Host.Step();

        MoveTo(player, 0f);

        Assert.True(unit.isNativeAdInShowAreaInGame);
        Assert.False(Shown);
    }
}
