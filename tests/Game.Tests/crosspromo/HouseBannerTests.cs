/*
 * Checks how remote house banners are read, downloaded and replaced by built-in ones. StartBanners
 * writes a record of four parallel arrays into the remote values, creates the banner component
 * with its built-in list and then starts the run, which delivers the record. The tests step the
 * host until pictures have arrived or a wait has run out, then compare the component's list, or
 * what GetMoreGamePubScale returns, with the built-in banners.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel.FirebaseService;
using Quorel.PubScale;
using Quorel.Services;
using Scenes.CrossPromo;
using MoreGameInPubScale = Quorel.PubScale.MoreGameInPubScale;

namespace Game.Tests.CrossPromo;

/// <summary>The "more game" house banners from the remote record, with the built-in banner of each size to fall back on.</summary>
public sealed class HouseBannerTests : MoregameTestBase
{
    private const string Store = "https://play.google.com/store/apps/details?id=studio.jingloo.beat";

    /// <summary>
    /// Entry i of each array describes banner i. Values are put between quotes without escaping, so
    /// they must hold no quote or backslash themselves.
    /// </summary>
    private MoreGameInPubScale StartBanners(string[] images, string[] sizes, string[] links, string[] ids)
    {
        static string Array(string[] values) => "[" + string.Join(',', values.Select(v => "\"" + v + "\"")) + "]";
        Remote.Values[nameof(Quorel.FirebaseService.MoreGameInPubScale)] =
            $"{{\"ListImageLink\":{Array(images)},\"ListSizeImage\":{Array(sizes)},\"ListGameLink\":{Array(links)},\"ListIdGame\":{Array(ids)}}}";
        var banners = new GameObject(nameof(MoreGameInPubScale)).AddComponent<MoreGameInPubScale>();
        // The built-in list is set before the run starts, because reading the record may already
        // need a fallback.
        banners.listDefaultMoreGamePubScale = HouseBanners.BuiltIn(Store);
        // Null leaves the more-games list out of the remote values, so only the banner record
        // matters here.
        StartRun(null);
        return banners;
    }

    [Fact]
    public void Each_banner_takes_its_downloaded_picture_or_the_built_in_one_of_its_size()
    {
        Server.Route("/wide.png", 200, OnePixelPng);
        // No route exists for gone.png, so the second banner has to fall back. Its size "2" is the
        // number of an enum member, S988x632, while the first banner gives its size by name.
        var banners = StartBanners(
            [Server.Address + "wide.png", Server.Address + "gone.png"],
            ["S988x360", "2"],
            ["https://example.org/a", "https://example.org/b"],
            ["game_a", "game_b"]);
        // The count alone is not enough: a banner can be in the list with an empty link while its
        // picture is still being fetched.
        StepUntil(() => banners.listMoreGamePubScale.Count == 2 && banners.listMoreGamePubScale.All(b => b.linkGame.Length > 0));

        var (own, fallback) = (banners.listMoreGamePubScale[0], banners.listMoreGamePubScale[1]);
        Assert.Equal(("https://example.org/a", "game_a", TypeSizeImgMoreGamePubScale.S988x360), (own.linkGame, own.idGame, own.type));
        Assert.Equal(Vector2.Zero, own.spriteGame!.Pivot);
        Assert.Equal((Store, HouseBanners.BuiltInGameId, TypeSizeImgMoreGamePubScale.S988x632), (fallback.linkGame, fallback.idGame, fallback.type));
        Assert.Same(banners.listDefaultMoreGamePubScale[2].spriteGame, fallback.spriteGame);
    }

    [Fact]
    public void A_size_that_is_not_one_of_the_three_leaves_its_banner_empty_and_only_indexes_past_the_list_fall_back()
    {
        var banners = StartBanners([Server.Address + "x.png"], ["S1x1"], ["https://example.org/x"], ["game_x"]);
        Host.Step(5);

        // The list has one entry, so index 0 is inside it and returns the empty banner, even
        // though the caller passes a size that has a built-in one.
        var empty = banners.GetMoreGamePubScale(0, TypeSizeImgMoreGamePubScale.S988x312)!;
        Assert.Equal(string.Empty, empty.linkGame);
        Assert.Null(empty.spriteGame);
        // Index 3 is past the single entry, so the size picks the fallback: S988x312 is at
        // position 1 of the built-in list.
        Assert.Same(banners.listDefaultMoreGamePubScale[1], banners.GetMoreGamePubScale(3, TypeSizeImgMoreGamePubScale.S988x312));
        Assert.DoesNotContain(Server.Requests, r => r.Path == "/x.png");
    }

    [Fact]
    public void Arrays_of_unequal_length_disable_the_whole_list()
    {
        // Two pictures but one size, link and id: no entry is kept, not even the first, which is
        // complete. Index 0 is then past the end of an empty list and yields the built-in banner.
        var banners = StartBanners([Server.Address + "a.png", Server.Address + "b.png"], ["0"], ["https://example.org/a"], ["a"]);
        Host.Step(5);

        Assert.Contains("Missing Link In More Game PubScale", Lines.Texts);
        Assert.Empty(banners.listMoreGamePubScale);
        Assert.Same(banners.listDefaultMoreGamePubScale[0], banners.GetMoreGamePubScale(0, TypeSizeImgMoreGamePubScale.S988x360));
    }

    [Fact]
    public void A_unit_shows_its_banner_once_it_has_a_link_and_turns_its_button_off_when_none_comes_within_three_seconds()
    {
        var banners = StartBanners([Server.Address + "x.png"], ["nonsense"], ["https://example.org/x"], ["x"]);
        Host.Step(5);
        PlatformServices.HouseNative = new FakeHouseNativeSdk();
        new GameObject(nameof(PubScaleNativeAdManager)).AddComponent<PubScaleNativeAdManager>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();

        // Index 4 is past the one-entry list and gives a built-in banner with a link. Index 0 hits
        // the entry whose size is "nonsense", which never gets a link, so that unit waits until
        // its time is up.
        var withBanner = NativeHouseAdUnit.Build(canvas.Transform, Vector2.Zero, "fallback", bannerIndex: 4);
        var without = NativeHouseAdUnit.Build(canvas.Transform, Vector2.Zero, "empty", bannerIndex: 0);
        Host.StepSeconds(PubscaleAdItemController.BannerWaitSeconds + 0.1f);

        Assert.Equal((Store, HouseBanners.BuiltInGameId), (withBanner.linkStoreMoregame, withBanner.idGameMoreGame));
        Assert.Same(banners.listDefaultMoreGamePubScale[0].spriteGame, withBanner.imgPlaceHoldeMoreGame!.Sprite);
        Assert.True(withBanner.moreGameButton!.Interactable);
        Assert.False(without.moreGameButton!.Interactable);
        Assert.Equal("none", without.idGameMoreGame);
    }
}
