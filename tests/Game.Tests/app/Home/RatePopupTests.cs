/*
 * Opens the rate popup over the home menu, answers or dismisses it through pointer taps, and
 * checks the stored rating, the reports and the store link. Links that would start a process are
 * collected in a list instead, so no browser opens. The last test skips the home scene and pushes
 * popups on a bare canvas manager.
 */
using Engine.Core;
using Quorel;
using Quorel.FirebaseService;
using Quorel.UIManager;

namespace Game.Tests.App.Home;

public sealed class RatePopupTests : HomeTestBase
{
    private const string StoreLink = "https://example.org/store/jingloo";

    private readonly List<string> opened = [];

    public RatePopupTests()
    {
        // Single() also requires that the launch carries exactly one argument, the link itself.
        Application.ProcessLauncher = start => opened.Add(start.ArgumentList.Single());
        // Besides switching the interstitial off, this call creates the remote-config component if
        // there is none, which the next line relies on.
        InterstitialOnModeSelect(false);
        FirebaseRemote.Instance!.storeConfig.GooglePlayLinkGame = StoreLink;
    }

    [Theory]
    [InlineData(false, "BtnOneToFourStar")]
    [InlineData(true, "BtnFiveStar")]
    public void Either_answer_stores_the_rating_and_closes_and_five_stars_opens_the_store_page(bool fiveStars, string reported)
    {
        OpenHome();
        var popup = (RatePopup)Canvas.Push(eUIName.RatePopup)!;
        // Gives the popup time to finish opening before it is tapped.
        Host.Step(30);
        Assert.Contains(("PopupRate", "Show"), ScreenReports.Select(r => ((string?)r.Open, (string?)r.State)));

        Tap(fiveStars ? popup.fiveStarBtn! : popup.oneToFourStarBtn!);

        Assert.True(Data.Rated);
        Assert.False(Data.CanShowRate);
        // One to four stars must leave the list empty; five stars must open the link once.
        Assert.Equal(fiveStars ? [StoreLink] : [], opened);
        Assert.Contains((reported, "PopupRate"), ScreenReports.Select(r => ((string?)r.Button, (string?)r.Close)));
        Assert.True(Host.StepUntil(() => !popup.GameObject.ActiveSelf, 120), "the popup did not close");
        Assert.False(Canvas.IsShowing(eUIName.RatePopup));
    }

    [Fact]
    public void The_close_button_dismisses_the_popup_without_storing_an_answer()
    {
        OpenHome();
        var popup = (RatePopup)Canvas.Push(eUIName.RatePopup)!;
        Host.Step(30);

        Tap(popup.closeBtn!);

        Assert.True(Host.StepUntil(() => !popup.GameObject.ActiveSelf, 120), "the popup did not close");
        Assert.False(Data.Rated);
        Assert.Empty(opened);
        Assert.Contains(("BtnClose", "PopupRate"), ScreenReports.Select(r => ((string?)r.Button, (string?)r.Close)));
    }

    [Fact]
    public void A_game_scene_canvas_without_the_popups_in_its_catalogue_finds_them_through_the_table()
    {
        var go = new GameObject("Canvas");
        // Kept inactive while components are added, so the manager wakes with its canvas already
        // beside it.
        go.SetActive(false);
        go.AddComponent<Engine.UI.Canvas>();
        var manager = go.AddComponent<CanvasManager>();
        go.SetActive(true);

        Assert.IsType<RatePopup>(manager.Push(eUIName.RatePopup));
        Assert.IsType<SettingPopup>(manager.Push(eUIName.SettingPopup));
    }
}
