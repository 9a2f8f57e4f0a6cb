/*
 * Checks that the no-internet popup opens when the network is gone, stops the game by setting the
 * time scale to 0, and gives the old speed back after a successful retry. The reachability
 * provider reads the online field, so a test switches the network by assigning it. StartChecker
 * adds the checker and steps two frames, and the recorder keeps the analytics events for the
 * button and screen checks.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Analytics;
using Quorel;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Util;

public sealed class InternetCheckerTests : EngineTestBase
{
    private readonly CatalogueHubRecorder recorder = new();
    private readonly GameObject popup;
    private readonly Button retry;
    private bool online;

    public InternetCheckerTests()
    {
        Hub.Adapters.Add(recorder);
        Application.ReachabilityProvider = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        popup = new GameObject("PopupNoInternet");
        // The popup is inactive while its component is added and wired, so it is not enabled
        // before retryButton is set.
        popup.SetActive(false);
        retry = new GameObject("Retry", popup.Transform).AddComponent<Button>();
        popup.AddComponent<InternetPopUp>().retryButton = retry;
        // A speed other than 1 shows that the retry restores the earlier value and does not simply
        // reset it to normal.
        Time.TimeScale = 0.5f;
    }

    [Fact]
    public void Offline_at_start_the_popup_opens_and_stops_the_game_and_a_retry_still_offline_keeps_both()
    {
        StartChecker();

        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(("None", "PopupNoInternet"), Screens(recorder.Events[^1]));

        retry.OnClick.Invoke();
        Host.Step(3);

        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // A failed retry is still tracked, but with "None" as the closed screen; the successful
        // one names the popup.
        Assert.Equal(("BtnRetryNoInternet", "None"), ButtonAndClose(recorder.Events[^1]));
    }

    [Fact]
    public void A_retry_with_the_network_back_restores_the_game_speed_and_hides_the_popup()
    {
        StartChecker();
        online = true;

        // No frame is stepped after the click, so the popup must close and the speed return within
        // the click itself.
        retry.OnClick.Invoke();

        Assert.False(popup.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(("BtnRetryNoInternet", "PopupNoInternet"), ButtonAndClose(recorder.Events[^1]));
    }

    [Fact]
    public void Online_nothing_opens_until_the_window_regains_focus_without_a_network()
    {
        online = true;
        StartChecker();
        Assert.False(popup.ActiveSelf);

        online = false;
        // Losing focus must not trigger the check even though the network is already gone; only
        // the return of focus does, and it acts without a frame in between.
        Application.NotifyFocusChanged(false);
        Assert.False(popup.ActiveSelf);
        Application.NotifyFocusChanged(true);

        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    private void StartChecker()
    {
        // The popup is assigned after AddComponent but before the first step, so the start-up
        // check finds it in the frames that follow.
        new GameObject("InternetChecker").AddComponent<InternetChecker>().noInternetPopup = popup;
        Host.Step(2);
    }

    /// <summary>
    /// Single makes the test fail if the parameter is absent or sent twice.
    /// </summary>
    private static string? Field((string Name, (string Key, object? Value)[] Parameters) e, string key) =>
        e.Parameters.Single(p => p.Key == key).Value?.ToString();

    private static (string?, string?) Screens((string Name, (string Key, object? Value)[] Parameters) e) =>
        (Field(e, "button"), Field(e, "screen_open"));

    private static (string?, string?) ButtonAndClose((string Name, (string Key, object? Value)[] Parameters) e) =>
        (Field(e, "button"), Field(e, "screen_close"));
}
