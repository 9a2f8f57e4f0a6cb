/*
 * Checks how native ad units share the screen and when they fetch. The constructor installs the
 * SDK, creates the stack manager and a canvas, and each test adds units through Unit and covering
 * rectangles through Area. Enabled units join the stack's list, where the last one is shown unless
 * a registered area covers it. Tests play the SDK's part through the holder of a unit's tag and
 * step the host, since visibility is worked out as frames pass.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel.PubScale;
using Quorel.Services;
using Scenes.CrossPromo;

namespace Game.Tests.CrossPromo;

/// <summary>Native house-ad units: the stack, covering areas, the refresh rule and what the SDK's notifications change.</summary>
public sealed class NativeUnitTests : EngineTestBase
{
    private readonly FakeHouseNativeSdk sdk = new();
    private readonly Canvas canvas;
    private readonly PubScaleNativeAdManager stack;

    public NativeUnitTests()
    {
        // The SDK has to be in place before the manager is created, so that the manager finds it
        // when it starts.
        PlatformServices.HouseNative = sdk;
        stack = new GameObject(nameof(PubScaleNativeAdManager)).AddComponent<PubScaleNativeAdManager>();
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Host.Step();
    }

    /// <summary>A unit whose ad area is centred on the screen, with an ad loaded once its first fetch is asked.</summary>
    private PubscaleAdItemController Unit(string tag, bool loaded = true)
    {
        // The ad width cancels out, leaving -(30 + BannerWidth) / 2. The unit is then moved right
        // by that amount: a banner 370 wide would give an offset of -200 and put the unit at x =
        // 200.
        var offset = (NativeHouseAdUnit.AdSize.X - (NativeHouseAdUnit.AdSize.X + 30f + NativeHouseAdUnit.BannerWidth)) / 2f;
        var unit = NativeHouseAdUnit.Build(canvas.Transform, new Vector2(-offset, 0f), tag);
        // The holder exists only after the unit has started, so this step must precede the lookup
        // by tag, which throws when nothing is found.
        Host.Step();
        if (loaded)
            sdk.Holder(tag).Load();
        return unit;
    }

    /// <summary>
    /// Both flags must agree: the unit's own state and the display switch it passes on to the SDK's
    /// holder.
    /// </summary>
    private static bool Shown(PubscaleAdItemController unit) => unit.isShowAd && unit.nativeAd!.Holder!.IsDisplayEnabled;

    [Fact]
    public void The_last_unit_enabled_is_the_only_one_shown_and_the_one_below_returns_when_it_goes()
    {
        var first = Unit("first");
        Host.Step();
        Assert.True(Shown(first));

        var second = Unit("second");
        Host.Step();
        Assert.False(Shown(first));
        Assert.True(Shown(second));
        Assert.Equal([first, second], stack.listNativeAd);

        // Deactivating a unit takes it off the list, which makes the first unit the last one
        // again.
        second.GameObject.SetActive(false);
        Host.Step();
        Assert.True(Shown(first));
        Assert.Equal([first], stack.listNativeAd);
        Assert.True(stack.CheckLastNativeAd(first));
    }

    [Fact]
    public void A_popup_over_a_unit_hides_it_and_the_unit_returns_once_the_popup_no_longer_overlaps()
    {
        var unit = Unit("quiz");
        Host.Step();
        // The badge is registered like the popup but lies far from the unit, so it must never be
        // what hides it.
        var corner = Area("CornerBadge", new Vector2(80f), new Vector2(-900f, 480f));
        var popup = Area("Popup", new Vector2(1920f, 1080f), Vector2.Zero);
        Host.Step();
        Assert.False(Shown(unit));
        Assert.True(unit.isCover);

        // The popup is 1080 high, so centred at y = -2000 it reaches up only to -1460. It stays
        // registered, hence the count of two: position alone brings the unit back.
        popup.AnchoredPosition = new Vector2(0f, -2000f);
        Host.Step();
        Assert.True(Shown(unit));
        Assert.False(unit.isCover);
        Assert.Equal(2, stack.listUICanDisableNativeAd.Count);

        popup.GameObject.SetActive(false);
        corner.GameObject.SetActive(false);
        Assert.Empty(stack.listUICanDisableNativeAd);
    }

    /// <summary>
    /// For "a corner inside", the area spans 350 to 450 across and 90 to 190 upwards, so it misses
    /// the unit's centre but its corner at (350, 90) lies within the unit.
    /// </summary>
    [Theory]
    [InlineData("over the centre", 0f, 0f, 200f, 200f, true)]
    [InlineData("a corner inside", 400f, 140f, 100f, 100f, true)]
    [InlineData("beside it", 900f, 0f, 100f, 100f, false)]
    [InlineData("above it", 0f, 400f, 1800f, 100f, false)]
    [InlineData("drawn mirrored, over the centre", 0f, 0f, -300f, -300f, true)]
    public void The_cover_test_takes_the_centre_of_the_unit_or_a_corner_of_the_area(string why, float x, float y, float width, float height, bool covered)
    {
        var unit = Unit("probe");
        var area = Area("Area", new Vector2(MathF.Abs(width), MathF.Abs(height)), new Vector2(x, y));
        // A negative size stands for a mirrored area: the size stays positive and the scale turns
        // it round, which swaps left with right and top with bottom.
        if (width < 0f)
            area.LocalScale = new Vector3(-1f, -1f, 1f);
        Host.Step();

        Assert.Equal(covered, stack.IsCovered(unit.rectTransformCheckCover!));
        Assert.True(covered || !unit.isCover, why);
    }

    [Fact]
    public void Showing_again_within_the_refresh_period_reuses_the_loaded_ad_and_a_later_show_fetches_a_new_one()
    {
        using var log = new LogCapture();
        var unit = Unit("result", loaded: false);
        var holder = sdk.Holder("result");
        Assert.Equal(1, holder.Fetches);
        Assert.True(unit.nativeAd!.placeholderObject!.ActiveSelf);
        // An ad without an adapter name is reported as network "None".
        holder.Load(adapter: null);
        Assert.Equal("None", unit.networkNativeAd);
        Assert.True(unit.nativeAd.adDisplayObject!.ActiveSelf);

        unit.GameObject.SetActive(false);
        // Five seconds is within the fetch period, so enabling the unit again keeps the loaded ad.
        Host.StepSeconds(5f);
        unit.GameObject.SetActive(true);
        Host.Step();
        Assert.Equal(1, holder.Fetches);
        Assert.Contains("PubScale: Request Old : result ", log.Texts);
        Assert.True(Shown(unit));

        unit.GameObject.SetActive(false);
        // A full period on top of the five seconds makes the ad too old, so the next enable
        // fetches.
        Host.StepSeconds(PubscaleAdItemController.DefaultFetchPeriod);
        unit.GameObject.SetActive(true);
        Host.Step();
        Assert.Equal(2, holder.Fetches);
        Assert.Contains("PubScale: Request New : result ", log.Texts);
    }

    [Fact]
    public void A_failed_fetch_leaves_the_display_off_and_a_refresh_period_on_impression_fetches_again()
    {
        var unit = Unit("refresh", loaded: false);
        unit.timeRefreshNativeAd = 20f;
        var holder = sdk.Holder("refresh");
        holder.Fail();
        Assert.False(unit.isLoadingAd);
        Assert.False(unit.isHaveAdReal);

        holder.Load();
        // The refresh time runs from the impression: after 19 seconds nothing happens, and at 20.1
        // the second fetch has been made.
        holder.Impression();
        Host.StepSeconds(19f);
        Assert.Equal(1, holder.Fetches);
        Host.StepSeconds(1.1f);
        Assert.Equal(2, holder.Fetches);
    }

    [Fact]
    public void Emptying_the_stack_by_event_leaves_the_units_as_they_are()
    {
        var unit = Unit("kept");
        Host.Step();

        // The event clears only the list. The unit's own flag and the holder's display switch are
        // not touched.
        Quorel.EventDispatcher.PostEvent(Quorel.EventID.DisableNativeAdPubScale, null);

        Assert.Empty(stack.listNativeAd);
        Assert.True(Shown(unit));
    }

    /// <summary>
    /// Size and position are set before the component is added, so the area is already in place
    /// when it registers with the stack.
    /// </summary>
    private RectTransform Area(string name, Vector2 size, Vector2 position)
    {
        var rect = RectTransform.Of(new GameObject(name, canvas.Transform));
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        rect.GameObject.AddComponent<ObjectCanDisableNativeAD>();
        return rect;
    }
}
