/*
 * Checks when the full-screen promotion opens and which layout it takes. StartWithPictures serves
 * the pictures, sets or omits the first-open key, starts the run and steps until the featured
 * picture is there, so the promotion has had its chance to open by itself. The tests then look for
 * MoreGameFullManager objects in the scene and call ShowMoregameFull to see whether a further
 * request is refused.
 */
using Engine.Core;
using Engine.Storage;
using Quorel.Moregame;

namespace Game.Tests.CrossPromo;

/// <summary>The full-screen promotion of the featured app: never at the first run, then once a run, in the layout the screen allows.</summary>
public sealed class MoregameFullTests : MoregameTestBase
{
    /// <summary>
    /// Only "star" is marked as featured; "other" gives the list a second, plain app.
    /// </summary>
    private string Featured(bool portrait) =>
        List($"{{\"GameName\":\"star\",\"IconLink\":\"{Server.Address}star.png\",\"GameLink\":\"{MoregameLinks.StoreLinkPrefix}studio.star\",\"FullLink\":\"{Server.Address}full.png\",\"FullPortraitLink\":\"{Server.Address}tall.png\",\"Portrait\":{(portrait ? "true" : "false")},\"Feature\":true}}",
            App("other"));

    private MoregameManager StartWithPictures(bool firstRun, bool portrait)
    {
        foreach (var path in new[] { "/star.png", "/other.png", "/full.png", "/tall.png" })
            Server.Route(path, 200, OnePixelPng);
        // A missing key is what makes a run the first one, so later runs are set up by writing it
        // before the manager exists.
        if (!firstRun)
            PlayerPrefs.SetInt(MoregameManager.FirstOpenKey, 1);
        // The prefab goes in through configure, which runs before the list is read; set
        // afterwards, it could come too late for the automatic opening.
        var manager = StartRun(Featured(portrait), configure: m => m.moreGameFullPrefab = global::Scenes.CrossPromo.MoreGameFullScreen.Create);
        StepUntil(() => manager.featureImage is not null);
        Host.Step(2);
        return manager;
    }

    [Fact]
    public void The_first_run_shows_no_promotion_even_when_everything_is_ready()
    {
        var manager = StartWithPictures(firstRun: true, portrait: false);
        var called = false;

        manager.ShowMoregameFull(_ => called = true, forceFirstTime: false);

        Assert.True(manager.openFirstTime);
        // The first run stores the key itself, so the next start counts as a later run.
        Assert.Equal(1, PlayerPrefs.GetInt(MoregameManager.FirstOpenKey));
        Assert.Null(EngineObject.FindObjectOfType<MoreGameFullManager>());
        Assert.False(called);
    }

    [Fact]
    public void A_later_run_shows_it_once_with_the_close_button_after_three_seconds()
    {
        var manager = StartWithPictures(firstRun: false, portrait: false);

        var full = Assert.Single(EngineObject.FindObjectsOfType<MoreGameFullManager>());
        Assert.True(manager.FullMoregameShowed);
        Assert.False(full.closeBtn!.GameObject.ActiveSelf);
        var again = false;
        // A refused request does not run its callback, so the flag stays false and the scene still
        // holds one promotion.
        manager.ShowMoregameFull(_ => again = true, forceFirstTime: false);
        Assert.False(again);
        Assert.Single(EngineObject.FindObjectsOfType<MoreGameFullManager>());

        Host.StepSeconds(MoreGameFullManager.CloseDelaySeconds + 0.1f);
        Assert.True(full.closeBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_portrait_promotion_on_a_landscape_screen_uses_the_landscape_layout()
    {
        StartWithPictures(firstRun: false, portrait: true);

        var full = Assert.Single(EngineObject.FindObjectsOfType<MoreGameFullManager>());
        Assert.True(full.landscapeContent!.ActiveSelf);
        Assert.False(full.portraitContent!.ActiveSelf);
        Assert.NotNull(full.ImgLandscape!.Sprite);
        // The Portrait flag still decides which picture is downloaded; only the layout follows the
        // screen.
        Assert.Contains(Server.Requests, r => r.Path == "/tall.png");
    }
}
