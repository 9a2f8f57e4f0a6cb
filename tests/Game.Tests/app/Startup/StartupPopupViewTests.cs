/*
 * Checks for both start-up popups that building one leaves game time running, and that activating
 * it stops time and offers a button.
 */
using Engine.Core;
using Engine.UI;
using Quorel;
using Scenes.Startup;

namespace Game.Tests.App.Startup;

public sealed class StartupPopupViewTests : EngineTestBase
{
    public static TheoryData<string> Popups => [nameof(InternetPopUp), nameof(NewVersionUpdatePopup)];

    /// <summary>
    /// Any name but InternetPopUp yields the new-version popup, so a further entry in Popups needs
    /// its own branch here.
    /// </summary>
    private static GameObject Create(string popup, Transform canvas) =>
        popup == nameof(InternetPopUp) ? InternetPopupView.Create(canvas) : NewVersionPopupView.Create(canvas);

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_waits_hidden_with_game_time_running_and_stops_it_only_when_shown(string popup)
    {
        using var log = new LogCapture();
        var root = Create(popup, StartupWidgets.Canvas(new GameObject("Canvas"), 0));
        // Runs a frame while the popup is hidden, so anything it did too early would show below.
        Host.Step();

        Assert.False(root.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.DoesNotContain(log.Texts, t => t.Contains("PopupNoInternet", StringComparison.Ordinal));

        root.SetActive(true);
        Host.Step();

        Assert.Equal(0f, Time.TimeScale);
        Assert.NotEmpty(root.GetComponentsInChildren<Button>());
    }
}
