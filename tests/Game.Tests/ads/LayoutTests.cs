/*
 * Checks how panels make room for a banner as it comes and goes and when ads are removed.
 * CanvasDetechBanner shifts a panel's insets or anchored position on banner events, and
 * IngameRemoveBannerController shows its own panel. Most tests build a layout with the Layout
 * helper, play a short script through Run, and compare the panel's vertical insets. The last
 * banner state is static, so it is cleared on both sides of each test.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Core;
using Quorel;

namespace Game.Tests.Ads;

public sealed class LayoutTests : SaveDataTestBase
{
    private const float Bottom = 150f;
    private const float Top = 20f;
    /// <summary>
    /// Pairs the lower and the upper offset. The upper one is negative because it is measured from
    /// the top anchor, where moving inwards by 20 gives -20.
    /// </summary>
    private static readonly (float, float) BannerInsets = (Bottom, -Top);
    private static readonly (float, float) NoInsets = (0f, 0f);

    private readonly GameData data;
    private readonly API api;
    private readonly RectTransform panel;

    /// <summary>
    /// The static flags are cleared before any component exists, so that nothing starts from an
    /// earlier test's loaded data or visible banner.
    /// </summary>
    public LayoutTests()
    {
        GameData.allDataLoaded = false;
        API.Reset();
        CanvasDetechBanner.isShowBanner = false;
        data = new GameObject("GameData").AddComponent<GameData>();
        api = new GameObject("API").AddComponent<API>();
        panel = new GameObject("Panel").AddComponent<RectTransform>();
        Host.Step();
    }

    public override void Dispose()
    {
        API.Reset();
        ATT.Reset();
        CanvasDetechBanner.isShowBanner = false;
        base.Dispose();
    }

    /// <summary>Steps: "+" banner shown, "-" banner hidden, "$" ads removed, a number waits that many seconds.</summary>
    public static TheoryData<string, bool, string, (float, float)> Sequences => new()
    {
        { "kept: a banner back within half a second causes no change", true, "+ $ - 0.3 + 1", BannerInsets },
        { "kept: the insets clear half a second after the banner goes once ads are removed", true, "+ $ - 0.6", NoInsets },
        { "kept: without remove-ads the banner layout stays", true, "+ - 1", BannerInsets },
        { "not kept: without remove-ads the banner layout stays", false, "+ - 1", BannerInsets },
        { "not kept: after remove-ads the insets clear at once", false, "+ $ -", NoInsets },
        { "a second banner state keeps the insets", false, "+ +", BannerInsets },
    };

    /// <summary>
    /// In the first sequence the banner is gone for 0.3 seconds, less than the half-second delay,
    /// and its return cancels the pending clear; the final second proves that the clear does not
    /// arrive late. Without the purchase a hidden banner leaves the insets in place, whether or not
    /// the position is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Banner_insets_follow_the_banner_and_the_remove_ads_purchase(string rule, bool keepPosition, string steps, (float, float) expected)
    {
        Layout(keepPosition);

        Run(steps);

        // Uses a plain truth check so that the failure message can name the rule and the insets
        // found.
        Assert.True(expected == Insets(), rule + ": " + Insets());
    }

    /// <summary>
    /// Brackets the delay from both sides: at 0.4 seconds the insets are still there, and at 0.6
    /// they are gone.
    /// </summary>
    [Fact]
    public void A_kept_layout_clears_half_a_second_late_not_at_once()
    {
        Layout(keepPosition: true);
        Run("+ $ - 0.4");
        Assert.Equal(BannerInsets, Insets());

        Run("0.2");

        Assert.Equal(NoInsets, Insets());
    }

    /// <summary>
    /// The purchase is already in the data when the layout is enabled. The layout then turns its
    /// own keepPosition off, so the insets clear with no time passing.
    /// </summary>
    [Fact]
    public void Keeping_the_position_is_dropped_when_ads_are_already_removed()
    {
        data.RemoveAds = true;
        var layout = Layout(keepPosition: true);

        Run("+ -");

        Assert.False(layout.keepPosition);
        Assert.Equal(NoInsets, Insets());
    }

    [Fact]
    public void A_layout_enabled_later_takes_the_last_banner_state_of_the_run()
    {
        var first = Layout(keepPosition: false);
        Run("+");
        // The first layout only serves to receive the banner event; after this the state can come
        // only from what that event left behind.
        first.Enabled = false;
        var otherPanel = new GameObject("Other").AddComponent<RectTransform>();
        var second = otherPanel.GameObject.AddComponent<CanvasDetechBanner>();

        second.rectTransform = otherPanel;
        second.bottom = 90f;
        // No event is posted for this layout. Switching it off and on once its fields are set
        // makes it apply the remembered state, here a bottom inset of 90.
        second.Enabled = false;
        second.Enabled = true;

        Assert.Equal(new Vector2(0f, 90f), otherPanel.OffsetMin);
    }

    /// <summary>
    /// Anchored mode returns to the normal position although ads were not removed and keepPosition
    /// is on, whereas insets would stay in that situation.
    /// </summary>
    [Fact]
    public void An_anchored_layout_moves_between_its_two_positions()
    {
        var layout = Layout(keepPosition: true);
        layout.useForAnchor = true;
        layout.anchorPosBanner = new Vector2(0f, 160f);
        layout.anchorPosNormal = new Vector2(0f, 10f);

        Run("+");
        Assert.Equal(new Vector2(0f, 160f), panel.AnchoredPosition);
        Run("- 1");
        Assert.Equal(new Vector2(0f, 10f), panel.AnchoredPosition);
    }

    [Fact]
    public void The_in_game_banner_panel_shows_exactly_while_a_banner_is_on_screen_at_its_height()
    {
        var mediation = new GameObject("Mediation").AddComponent<Quorel.AdsManager>();
        mediation.bannerSize = new Vector2(0f, 120f);
        api.adsManager = mediation;
        var controller = new GameObject("Controller").AddComponent<IngameRemoveBannerController>();
        controller.mainBannerPanelObj = new GameObject("BannerPanel");
        controller.childRectTrans = new GameObject("Child").AddComponent<RectTransform>();
        Host.Step();

        // The manager's flag changes before the event, so a listener that asks the manager during
        // the event sees the new state. The banner height of 120 becomes the child's vertical
        // position.
        mediation.bannerAdShowing = true;
        EventDispatcher.PostEvent(EventID.BannerShowing, null, [true]);
        Assert.True(controller.mainBannerPanelObj.ActiveSelf);
        Assert.Equal(new Vector2(0f, 120f), controller.childRectTrans.AnchoredPosition);

        mediation.bannerAdShowing = false;
        EventDispatcher.PostEvent(EventID.BannerShowing, null, [false]);
        Assert.False(controller.mainBannerPanelObj.ActiveSelf);
    }

    private CanvasDetechBanner Layout(bool keepPosition)
    {
        var layout = panel.GameObject.AddComponent<CanvasDetechBanner>();
        // Kept disabled while the fields are filled in, so that enabling it runs with the panel,
        // the insets and keepPosition already set.
        layout.Enabled = false;
        layout.rectTransform = panel;
        layout.bottom = Bottom;
        layout.top = Top;
        layout.keepPosition = keepPosition;
        layout.Enabled = true;
        return layout;
    }

    /// <summary>
    /// Plays the script from left to right. Events and the purchase take effect without stepping
    /// the host; a number is the only kind of step that lets time pass.
    /// </summary>
    private void Run(string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "+":
                    EventDispatcher.PostEvent(EventID.BannerShowing, null, [true]);
                    break;
                case "-":
                    EventDispatcher.PostEvent(EventID.BannerShowing, null, [false]);
                    break;
                case "$":
                    data.RemoveAds = true;
                    break;
                default:
                    // The invariant culture keeps 0.3 meaning three tenths on a machine whose
                    // decimal separator is a comma. Any unknown symbol also lands here and fails
                    // to parse, so a mistyped script does not pass silently.
                    Host.StepSeconds(float.Parse(step, CultureInfo.InvariantCulture));
                    break;
            }
        }
    }

    private (float, float) Insets() => (panel.OffsetMin.Y, panel.OffsetMax.Y);
}
