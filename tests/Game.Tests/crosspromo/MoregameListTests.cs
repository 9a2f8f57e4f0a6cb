/*
 * Feeds remote list texts to a MoregameManager and checks which apps it promotes, which icons it
 * fetches and what the strip shows. StartRun, from the base class, starts the manager on a list;
 * icons then come from a local server, so tests wait on its requests or on WaitForIcons. Two
 * collections matter: moregameCanUse holds the apps that passed the filter, MoregameLoaded those
 * whose icon arrived. The strip is built after the list was read and fills its slots from the
 * loaded ones.
 */
using Engine.Core;
using Engine.UI;
using Quorel.Moregame;

namespace Game.Tests.CrossPromo;

/// <summary>The remote more-games list: filtering, shuffling, icons, the featured app, and every kind of bad input.</summary>
public sealed class MoregameListTests : MoregameTestBase
{
    /// <summary>
    /// A row holds the installed package ids and the names expected to be promoted, in alphabetical
    /// order because the result is sorted before comparing.
    /// </summary>
    public static TheoryData<string[], string[]> InstalledCases() => new()
    {
        { [], ["a", "b", "c"] },
        { ["studio.b"], ["a", "c"] },
        { ["studio.a", "studio.c"], ["b"] },
        // With every app installed the whole list is still promoted.
        { ["studio.a", "studio.b", "studio.c"], ["a", "b", "c"] },
    };

    [Theory]
    [MemberData(nameof(InstalledCases))]
    public void Installed_apps_are_dropped_unless_every_app_is_installed(string[] installed, string[] promoted)
    {
        foreach (var name in new[] { "a", "b", "c" })
            Server.Route($"/{name}.png", 200, OnePixelPng);

        using var log = new LogCapture();
        var manager = StartRun(List(App("a"), App("b"), App("c")), installed: installed);
        // With all three installed no icon is expected, so the wait ends at once. The ten frames
        // after it give any surplus request time to show up, which a "at least" count cannot
        // reveal.
        StepUntil(() => Server.Requests.Count >= (installed.Length == 3 ? 0 : promoted.Length));
        Host.Step(10);

        Assert.True(MoregameManager.IsMoregameLoaded);
        // Sorted because the promoted list is shuffled.
        Assert.Equal(promoted, manager.moregameCanUse.Select(m => m.GameName).Order());
        // Icons are fetched only for apps that made it through the filter.
        var fetched = installed.Length == 3 ? [] : promoted.Select(p => $"/{p}.png");
        // When every app is installed they are still promoted, but none of their icons is
        // requested.
        Assert.Equal(fetched.Order(), Server.Requests.Select(r => r.Path).Order());
        foreach (var package in new[] { "studio.a", "studio.b", "studio.c" })
            Assert.Contains((installed.Contains(package) ? "**** exist " : "********* null ") + package, log.Texts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Shuffling_keeps_every_app_and_moves_each_from_its_place(int count)
    {
        // One lucky order would prove little: of the six orders of three apps, two move all of
        // them. Twenty fixed seeds make a chance pass unlikely and a failure repeatable.
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var apps = Enumerable.Range(0, count).Select(i => new MoregameInfor { GameName = "app" + i }).ToList();
            // Copies the list but not the apps, so places can be compared by reference after the
            // shuffle in place.
            var before = apps.ToList();

            MoregameManager.Shuffle(apps);

            Assert.Equal(before.OrderBy(a => a.GameName), apps.OrderBy(a => a.GameName));
            // A single app has no other place to go and is exempt; with two, the swap is the one
            // order allowed.
            if (count > 1)
                Assert.All(Enumerable.Range(0, count), i => Assert.NotSame(before[i], apps[i]));
        }
    }

    /// <summary>
    /// The last value of a row says whether an error is logged. Well-formed JSON with an empty or
    /// absent list is a normal answer and logs none; an empty text or a wrong type does.
    /// </summary>
    public static TheoryData<string, string, bool> EmptyOrMalformed() => new()
    {
        { "no value", "", true },
        { "not JSON", "moregames: a, b", true },
        { "a JSON array", "[1, 2, 3]", true },
        { "a string for the list", "{\"Moregames\":\"a,b\"}", true },
        { "numbers for apps", "{\"Moregames\":[1,2]}", true },
        { "a number for a name", "{\"Moregames\":[{\"GameName\":7}]}", true },
        { "an empty list", "{\"Moregames\":[]}", false },
        { "no list", "{}", false },
    };

    [Theory]
    [MemberData(nameof(EmptyOrMalformed))]
    public void An_empty_or_malformed_list_promotes_nothing_and_breaks_nothing(string why, string value, bool logsError)
    {
        var manager = StartRun(value);
        var strip = Strip();
        Host.Step(5);

        Assert.False(MoregameManager.IsMoregameLoaded, why);
        Assert.Empty(manager.moregameCanUse);
        Assert.Null(manager.featureItem);
        Assert.Empty(strip.listSlot);
        Assert.Equal(logsError, Lines.Lines.Any(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_list_of_ten_thousand_apps_promotes_only_the_first_hundred()
    {
        Server.Route("/icon.png", 200, OnePixelPng);
        var app = $"{{\"GameName\":\"x\",\"IconLink\":\"{Server.Address}icon.png\",\"GameLink\":\"{MoregameLinks.StoreLinkPrefix}studio.x\"}}";

        // All entries are the same app with the same icon address, yet they are not merged: a
        // hundred are kept and a hundred requests are made.
        var manager = StartRun(List(Enumerable.Repeat(app, 10_000).ToArray()));
        StepUntil(() => Server.Requests.Count >= MoregameManager.MaxMoregames);
        Host.Step(10);

        Assert.Equal(MoregameManager.MaxMoregames, manager.moregameCanUse.Count);
        Assert.Equal(MoregameManager.MaxMoregames, Server.Requests.Count);
        Assert.Contains("More games: the list names 10000 apps; only the first 100 are promoted", Lines.Texts);
    }

    [Fact]
    public void An_icon_that_fails_in_any_way_skips_only_its_own_app_in_the_strip()
    {
        // Shortens the download limits so that the reply delayed by 30 seconds fails without the
        // test waiting that long.
        ShortDownloads();
        Server.Route("/good.png", 200, OnePixelPng);
        Server.Route("/missing.png", 404, "not here");
        Server.Route("/silent.png", 200, OnePixelPng, delay: TimeSpan.FromSeconds(30));
        // Sent in chunks, the 50 MiB body declares no length in advance, so its size shows only
        // while it is being read.
        Server.Route("/huge.png", 200, new byte[50 * 1024 * 1024], chunked: true);
        // The status is 200, so this one passes as a download and fails because its bytes are not
        // a picture.
        Server.Route("/text.png", 200, "<html>an error page</html>");

        var manager = StartRun(List(App("good"), App("missing"), App("silent"), App("huge"), App("text")));
        WaitForIcons(manager);
        var strip = Strip();
        Host.Step(2);

        Assert.Equal(4, Lines.Count("Get MoreGame icon is FAIL"));
        // Keys are package ids, so studio.good is cut to good.
        Assert.Equal(["good"], manager.MoregameLoaded.Keys.Select(k => k["studio.".Length..]));
        var slot = Assert.Single(strip.listSlot);
        Assert.Equal("good", slot.info!.GameName);
        Assert.NotNull(slot.iconImage!.Sprite);
        // A failed icon keeps an app out of MoregameLoaded and the strip, but not out of the
        // promoted list, which still has all five.
        Assert.Equal(5, manager.moregameCanUse.Count);
    }

    [Fact]
    public void The_strip_stays_empty_when_the_remote_does_not_allow_it()
    {
        Server.Route("/a.png", 200, OnePixelPng);
        var manager = StartRun(List(App("a")), showStrip: false);
        WaitForIcons(manager);

        var strip = Strip();
        Host.Step(2);

        // The icon did arrive, so the empty strip is due to the remote flag and not to a missing
        // picture.
        Assert.Single(manager.MoregameLoaded);
        Assert.Empty(strip.listSlot);
    }

    /// <summary>
    /// The first text is also the key of the switch in the test. A row whose text matches no arm
    /// gets the last list, which has no featured app.
    /// </summary>
    public static TheoryData<string, string?> FeaturedCases() => new()
    {
        { "first featured wins", "b" },
        { "else the first with a full picture", "c" },
        { "else none", null },
    };

    [Theory]
    [MemberData(nameof(FeaturedCases))]
    public void The_featured_app_is_the_first_marked_one_else_the_first_with_a_full_picture(string why, string? expected)
    {
        // In the first case app a has a full picture but no mark, and b and c are both marked, so
        // b shows that a mark beats a picture and that the earlier mark wins.
        var apps = why switch
        {
            "first featured wins" => List(App("a", fullLink: "x"), App("b", feature: true), App("c", feature: true)),
            "else the first with a full picture" => List(App("a"), App("b"), App("c", fullLink: Server.Address + "full.png")),
            _ => List(App("a"), App("b")),
        };

        var manager = StartRun(apps);

        Assert.Equal(expected, manager.featureItem?.GameName);
    }

    /// <summary>A strip on a screen, started after the list was read.</summary>
    private MoregameScrollController Strip()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        return global::Scenes.CrossPromo.MoreGameStrip.Build(canvas.Transform, System.Numerics.Vector2.Zero);
    }
}
