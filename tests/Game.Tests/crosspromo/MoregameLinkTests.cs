/*
 * Passes links to MoregameLinks.Open and looks at what reaches the process launcher, which the
 * constructor replaces with a list so that no browser starts. An accepted link appears as one
 * launch record; a refused one leaves the list empty and writes a warning. Further tests cover the
 * form of that warning and the building of store links from a package id.
 */
using System.Diagnostics;
using Engine.Core;
using Quorel.Moregame;

namespace Game.Tests.CrossPromo;

/// <summary>Which promoted links reach the desktop's opener: only web addresses, as one argument, never through a shell.</summary>
public sealed class MoregameLinkTests : EngineTestBase
{
    private readonly List<ProcessStartInfo> launched = [];

    public MoregameLinkTests() => Application.ProcessLauncher = launched.Add;

    /// <summary>
    /// The refused cases are of three kinds: schemes other than http and https, characters such as
    /// ; $ ` | a quote or a leading space, and text without a scheme, including one that looks like
    /// a command option. Query and fragment characters such as ? = &amp; and # are accepted.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=studio.other", true)]
    [InlineData("http://app.adjust.com/abc1?campaign=more&adgroup=strip", true)]
    [InlineData("https://example.org/promo#top", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/html,<script>alert(1)</script>", false)]
    [InlineData("https://example.org/a;rm -rf ~", false)]
    [InlineData("https://example.org/$(reboot)", false)]
    [InlineData("https://example.org/`id`", false)]
    [InlineData("https://example.org/a|sh", false)]
    [InlineData("https://example.org/\"quoted\"", false)]
    [InlineData(" https://example.org/", false)]
    [InlineData("--help", false)]
    [InlineData("example.org/page", false)]
    [InlineData("", false)]
    public void Only_web_addresses_of_plain_address_characters_are_opened(string link, bool opened)
    {
        using var log = new LogCapture();

        MoregameLinks.Open(link);

        Assert.Equal(opened, launched.Count == 1);
        if (opened)
        {
            Assert.False(launched[0].UseShellExecute);
            // The opener gets the link in its normalised absolute form, as a single list entry, so
            // nothing splits it into further arguments.
            Assert.Equal([new Uri(link).AbsoluteUri], launched[0].ArgumentList);
        }
        else
            Assert.Contains("More games: link ignored, not a web or store address: " + TextExcerpt.Of(link), log.Texts);
    }

    [Fact]
    public void A_store_deep_link_is_ignored_on_the_desktop_whose_opener_takes_only_web_addresses()
    {
        using var log = new LogCapture();
        Assert.False(MoregameLinks.IsOpenable("market://details?id=studio.other"));

        MoregameLinks.Open("market://details?id=studio.other");

        Assert.Empty(launched);
        Assert.Contains("More games: link ignored, not a web or store address: market://details?id=studio.other", log.Texts);
        // The store link built for the desktop is a web address, which the opener does accept.
        Assert.Equal("https://play.google.com/store/apps/details?id=studio.other", MoregameLinks.StoreDeepLink("studio.other"));
    }

    [Theory]
    [InlineData("https://example.org/\n[Error] forged line")]
    [InlineData("https://example.org/\r\n")]
    public void An_ignored_link_is_quoted_on_one_line_as_a_short_excerpt(string link)
    {
        using var log = new LogCapture();

        // The line break comes right after the 20 characters of the address, early enough to fall
        // within an excerpt, while the added letters make the link over 10,000 characters long.
        // The warning must stay under 200 including its fixed text.
        MoregameLinks.Open(link + new string('a', 10_000));

        var warning = Assert.Single(log.Texts);
        Assert.DoesNotContain('\n', warning);
        Assert.DoesNotContain('\r', warning);
        Assert.True(warning.Length < 200, $"{warning.Length} characters");
    }

    /// <summary>
    /// In the first case the id studio.other is cut out and put back, giving the same address. In
    /// the second there is no store prefix, so the whole text counts as the id and is escaped: a
    /// colon becomes %3A, a slash %2F, a space %20 and a semicolon %3B.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=studio.other", "https://play.google.com/store/apps/details?id=studio.other")]
    [InlineData("https://evil.example/x y;z", "https://play.google.com/store/apps/details?id=https%3A%2F%2Fevil.example%2Fx%20y%3Bz")]
    public void A_store_link_is_rebuilt_from_its_package_id_with_the_id_escaped(string gameLink, string storeLink) =>
        Assert.Equal(storeLink, MoregameLinks.StoreLinkOf(new MoregameInfor { GameLink = gameLink }));
}
