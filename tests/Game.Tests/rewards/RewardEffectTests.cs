/*
 * Runs the reward animation on the headless host and checks the balance, the counter text, the
 * landing points, the vibrations and the callbacks. The constructor builds the scene: a recording
 * vibrator, game data, the effect overlay and a coin label registered as the target for coin
 * icons. Most tests call ShowItemsUI, collect what is visible in callbackOne at each landing, and
 * step the host until the final callback. The stored balance changes at once, while CoinFake, the
 * copy on display, catches up landing by landing. Other tests cover icons between two world
 * points, the overlay's canvas and the floating spend label.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Tests.Core;
using Platform.Vibration;
using Quorel;
using Quorel.Services;
using Quorel.UIManager;
using Scenes.Rewards;

namespace Game.Tests.Rewards;

/// <summary>Reward icons flying to a coin counter that counts up as each one lands, with a vibration per landing.</summary>
public sealed class RewardEffectTests : GameDataTestBase
{
    private readonly GameData data;
    private readonly AddItemEffectManager effects;
    private readonly Text counter;
    private readonly RecordingVibrator vibrator = new();

    public RewardEffectTests()
    {
        PlatformServices.Vibrator = vibrator;
        data = CreateGameData();
        new GameObject(nameof(VibrationManager)).AddComponent<VibrationManager>();
        effects = RewardEffectOverlay.Install(new GameObject("Persistent").Transform);
        var screen = new GameObject("Screen").AddComponent<Canvas>();
        counter = UiFactoryLabel(screen.Transform);
        // The TextData component ties this label to the coin amount, and the list entry on the
        // next line makes it the landing point for coin icons. Coin is the only type registered,
        // which the Diamond cases rely on.
        counter.GameObject.AddComponent<TextData>().textType = TextDataType.Coin;
        effects.listPosShowItemEffect = [new PositionShowItemEffect { itemResourceType = ItemResourceType.Coin, rectrans = counter.RectTransform }];
        Host.Step();
    }

    /// <summary>
    /// Each row gives the value, the icons asked for and the running total after each landing. With
    /// 25 over 10 icons the share is 25 / 10 = 2, so nine landings reach 18 and the last adds the
    /// remaining 7. With 3 over 10 only three icons fly, one coin each. With no icons nothing
    /// lands, yet the effect still ends once and the display copy still reaches the balance.
    /// </summary>
    public static TheoryData<int, int, int[]> CountUps() => new()
    {
        { 25, 10, [2, 4, 6, 8, 10, 12, 14, 16, 18, 25] },
        { 3, 10, [1, 2, 3] },
        { 7, 1, [7] },
        { 10, 0, [] },
    };

    [Theory]
    [MemberData(nameof(CountUps))]
    public void The_display_copy_rises_by_each_icon_s_share_as_it_lands_and_ends_at_the_stored_balance(int value, int icons, int[] steps)
    {
        data.SetCurrency(ItemResourceType.Coin, 100);
        var seen = new List<int>();
        var ended = 0;

        // The callback reads CoinFake after the landing has been added, so the first value seen
        // for 25 over 10 is 2 and not 0.
        effects.ShowItemsUI(ItemResourceType.Coin, value, icons, callbackOne: () => seen.Add(data.CoinFake - 100), callback: () => ended++);
        Assert.Equal(100 + value, data.Coin);
        Assert.Equal(100, data.CoinFake);
        Assert.True(Host.StepUntil(() => ended > 0, 600), "the effect never ended");

        Assert.Equal(steps, seen);
        Assert.Equal(data.Coin, data.CoinFake);
        // Only pulses of the Small length are counted, one for each landing.
        Assert.Equal(steps.Length, vibrator.Lengths.Count(l => l == VibrationManager.LengthOf(HapticType.Small)));
        Assert.Equal(0, effects.countShowUI);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(TypeEffect.Type1)]
    [InlineData(TypeEffect.Type2)]
    [InlineData(TypeEffect.Type3)]
    public void Every_flight_style_lands_every_icon_on_the_counter_and_returns_it_to_its_pool(TypeEffect style)
    {
        var landed = new List<Vector3>();
        var ended = false;

        // An icon is still active under the canvas when its landing callback runs, so its final
        // position can be read there.
        effects.ShowItemsUI(ItemResourceType.Coin, 6, 6, startFadeIn: true, callbackOne: () => landed.Add(FlyingIcons().Last().Transform.Position),
            callback: () => ended = true, startAngle: 30f, endScale: 0.6f, typeEffect: style);
        Assert.True(Host.StepUntil(() => ended, 900), "the effect never ended");

        Assert.Equal(6, landed.Count);
        Assert.All(landed, p => Assert.True(Vector3.Distance(p, counter.RectTransform.Position) < 1f, $"{style} landed at {p}"));
        // The icons get another 0.6 seconds after the end callback to become inactive before the
        // canvas is checked.
        Host.StepSeconds(0.6f);
        Assert.Empty(FlyingIcons());
    }

    /// <summary>
    /// A value of 0 differs from an icon count of 0: here even the end callback stays silent. Three
    /// seconds are stepped so that a late callback would be noticed.
    /// </summary>
    [Fact]
    public void A_reward_of_nothing_starts_nothing_and_calls_nothing_back()
    {
        var called = false;

        effects.ShowItemsUI(ItemResourceType.Coin, 0, 10, callbackOne: () => called = true, callback: () => called = true);
        Host.StepSeconds(3f);

        Assert.False(called);
        Assert.Equal(0, effects.countShowUI);
        Assert.Equal(0, data.Coin);
    }

    /// <summary>
    /// Abbreviated amounts are cut to one decimal, not rounded. From 999,980, two shares of 10 give
    /// 999,990, shown as 999.9K, and then 1,000,000, shown as 1.0M. From 1,249,000 the second step
    /// reaches 1,251,000, which rounding would show as 1.3M but which stays 1.2M.
    /// </summary>
    public static TheoryData<int, int, int, string[]> CounterTexts() => new()
    {
        { 990, 25, 5, ["995", "1.0K", "1.0K", "1.0K", "1.0K"] },
        { 999_980, 20, 2, ["999.9K", "1.0M"] },
        { 1_249_000, 2_000, 2, ["1.2M", "1.2M"] },
    };

    [Theory]
    [MemberData(nameof(CounterTexts))]
    public void The_counter_shows_each_step_abbreviated(int start, int value, int icons, string[] texts)
    {
        data.SetCurrency(ItemResourceType.Coin, start);
        var seen = new List<string>();
        var ended = false;

        effects.ShowItemsUI(ItemResourceType.Coin, value, icons, callbackOne: () => seen.Add(counter.Value), callback: () => ended = true);
        Assert.True(Host.StepUntil(() => ended, 600));

        Assert.Equal(texts, seen);
    }

    [Fact]
    public void World_icons_fly_between_two_points_and_the_callback_comes_right_after_the_last_launch()
    {
        var from = new GameObject("From").Transform;
        var to = new GameObject("To").Transform;
        to.Position = new Vector3(400f, 200f, 0f);
        var landings = 0;
        double? launchedAllAfter = null;
        var started = Time.ScaledTimeAsDouble;

        effects.ShowItemsSpriteToPos(ItemResourceType.Coin, from, to, 4, timeBetween: 0.5f, callbackOne: () => landings++,
            callback: () => launchedAllAfter = Time.ScaledTimeAsDouble - started);
        Host.Step(5);
        Assert.Contains(Host.Renderer.Calls, c => c.TextureName == "reward-coin");
        Assert.True(Host.StepUntil(() => launchedAllAfter is not null, 600));
        // Four icons launched 0.5 seconds apart leave at 0, 0.5, 1 and 1.5 seconds, so the
        // callback is due at 1.5. Fewer than four landings at that moment show that it does not
        // wait for the flights to finish.
        Assert.InRange(launchedAllAfter!.Value, 1.5 - 0.05, 1.5 + 0.05);
        Assert.True(landings < 4);
        Assert.True(Host.StepUntil(() => landings == 4, 300));
    }

    [Fact]
    public void Without_the_panel_pool_the_icons_still_land_and_the_panel_count_goes_back_down()
    {
        // With the pooling manager gone, the effect has to manage without pooled objects and still
        // bring countShowUI from 1 back to 0; a count left raised would outlast the effect.
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<Quorel.ObjectPool.PoolingManager>()!.GameObject);
        data.SetCurrency(ItemResourceType.Coin, 0);
        var ended = false;

        effects.ShowItemsUI(ItemResourceType.Coin, 6, 3, callback: () => ended = true);
        Assert.Equal(1, effects.countShowUI);
        Assert.True(Host.StepUntil(() => ended, 600));

        Assert.Equal(0, effects.countShowUI);
        Assert.Equal(6, data.CoinFake);
    }

    [Fact]
    public void Icons_of_a_type_without_a_counter_land_at_the_origin()
    {
        var landedAt = new List<Vector3>();

        // With a single icon in flight, the list of active icons at landing holds just that one.
        effects.ShowItemsUI(ItemResourceType.Diamond, 1, 1, callbackOne: () => landedAt.AddRange(FlyingIcons().Select(i => i.Transform.Position)));
        Assert.True(Host.StepUntil(() => landedAt.Count > 0, 600));

        var at = Assert.Single(landedAt);
        Assert.True(Vector3.Distance(Vector3.Zero, at) < 0.5f, $"landed at {at}");
    }

    [Fact]
    public void The_overlay_takes_the_scene_canvas_s_mode_and_draws_just_over_the_screens_when_a_canvas_manager_starts()
    {
        // An order of 7 is set first so that the later value must come from the CanvasManager
        // starting.
        effects.canvas!.SortingOrder = 7;
        var holder = new GameObject("SceneCanvas");
        // The holder stays inactive until both components are on it, so they come to life together
        // when it is activated.
        holder.SetActive(false);
        holder.AddComponent<Canvas>();
        holder.AddComponent<CanvasManager>();
        holder.SetActive(true);
        Host.Step();

        Assert.Equal(AddItemEffectManager.OverlaySortingOrder, effects.canvas.SortingOrder);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, effects.canvas.RenderMode);
    }

    /// <summary>
    /// The payload holds the item type, the text and an optional flag. Posts without the flag come
    /// out red here, and the one with false comes out green.
    /// </summary>
    [Fact]
    public void A_spend_label_floats_the_value_in_red_or_green_and_a_post_without_payload_or_label_does_nothing()
    {
        var label = RewardEffectOverlay.SpendLabel(counter.Transform, new Vector2(0f, -60f));
        effects.listPosShowItemSpendEffect = [new PositionShowItemSpendEffect { itemResourceType = ItemResourceType.Coin, rectrans = label }];

        EventDispatcher.PostEvent(EventID.ShowSpendItemUI, null);
        EventDispatcher.PostEvent(EventID.ShowSpendItemUI, null, [ItemResourceType.Diamond, "-5"]);
        Host.Step();
        Assert.Equal(string.Empty, label.valueTxt!.Value);

        EventDispatcher.PostEvent(EventID.ShowSpendItemUI, null, [ItemResourceType.Coin, "-50"]);
        // After half a second the label is fully visible and has finished rising; two seconds
        // after the next post it has faded out.
        Host.StepSeconds(0.5f);
        Assert.Equal(("-50", new Color(1f, 0f, 0f)), (label.valueTxt.Value, label.valueTxt.Color));
        Assert.Equal(1f, label.canvasGroup!.Alpha, 3);
        Assert.Equal(ItemSpendShowUIController.RiseTo, label.childRect!.AnchoredPosition.Y, 1);

        EventDispatcher.PostEvent(EventID.ShowSpendItemUI, null, [ItemResourceType.Coin, "+20", false]);
        Host.StepSeconds(2f);
        Assert.Equal(new Color(0f, 1f, 0f), label.valueTxt.Color);
        Assert.Equal(0f, label.canvasGroup.Alpha, 3);

        // The type may come as its number.
        EventDispatcher.PostEvent(EventID.ShowSpendItemUI, null, [(int)ItemResourceType.Coin, "-7"]);
        Host.StepSeconds(0.5f);
        Assert.Equal(("-7", new Color(1f, 0f, 0f)), (label.valueTxt.Value, label.valueTxt.Color));
    }

    /// <summary>
    /// Idle pooled icons are left out by the active check. The query is lazy, so each use looks at
    /// the scene as it is at that moment.
    /// </summary>
    private IEnumerable<ItemShowUIController> FlyingIcons() =>
        EngineObject.FindObjectsOfType<ItemShowUIController>().Where(i => i.GameObject.ActiveInHierarchy && i.Transform.Parent == effects.canvasUI);

    private static Text UiFactoryLabel(Transform parent) =>
        global::Scenes.UiFactory.Label(parent, "CoinCounter", string.Empty, 40, Color.White, new Vector2(200f, 60f), new Vector2(700f, 450f));

    /// <summary>
    /// Stands in for the device and keeps each requested length in milliseconds, in call order.
    /// </summary>
    private sealed class RecordingVibrator : IVibrator
    {
        public List<long> Lengths { get; } = [];

        public void Vibrate(long milliseconds) => Lengths.Add(milliseconds);
    }
}
