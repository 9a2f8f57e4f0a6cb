/*
 * Builds a widget with three icons, labels and buttons, lets it download a JSON list from a local
 * server and checks what it shows. A test sets its routes first, then calls Widget, whose
 * activation starts the download, and then StepUntil, since results arrive from other threads and
 * are taken up as frames run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.Moregame;
using TestSupport;

namespace Game.Tests.CrossPromo;

/// <summary>The older three-button widget, filled from the JSON file at its address.</summary>
public sealed class MoreGameButtonTests : EngineTestBase
{
    private static readonly byte[] OnePixelPng =
        Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGPgEpHTAAAAzQBlapmEQgAAAABJRU5ErkJggg==");

    private readonly LocalHttpServer server = new();
    private readonly LogCapture log = new();

    public override void Dispose()
    {
        log.Dispose();
        server.Dispose();
        base.Dispose();
    }

    private MoreGameButton Widget(string urlJson)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = new GameObject("MoreGameButton", canvas.Transform);
        // Kept inactive while the arrays and the address are filled, so the widget does not start
        // with empty slots or no address.
        root.SetActive(false);
        var widget = root.AddComponent<MoreGameButton>();
        for (var i = 0; i < 3; i++)
        {
            // Places the three columns at x = -300, 0 and 300.
            var at = new Vector2(-300f + 300f * i, 0f);
            widget.icons[i] = global::Scenes.UiFactory.Picture(root.Transform, "Icon" + i, null, new Vector2(120f), at);
            widget.names[i] = global::Scenes.UiFactory.Label(root.Transform, "Name" + i, string.Empty, 30, Color.White, new Vector2(240f, 40f), at);
            widget.buttons[i] = widget.icons[i]!.GameObject.AddComponent<Button>();
        }
        widget.urlJson = urlJson;
        root.SetActive(true);
        return widget;
    }

    /// <summary>Downloads end on other threads: frames run until the condition holds, with a generous deadline.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the condition never held");
            Host.Step();
            // Gives the download threads time to work instead of spinning through frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The server address ends in a slash, so the name "star" gives an icon path of /star.png,
    /// which must match a route. The name goes into the JSON unescaped and must hold no quotes.
    /// </summary>
    private string Game(string name) => $"{{\"bundleID\":\"studio.{name}\",\"name\":\"{name}\",\"icon\":\"{server.Address}{name}.png\",\"cover\":\"\"}}";

    [Fact]
    public void The_featured_app_fills_the_first_button_and_two_apps_of_the_list_the_others()
    {
        // The list has one app for two remaining buttons, so "only" is expected to appear twice.
        server.Route("/games.json", 200, $"{{\"featured\":{Game("star")},\"moreGames\":[{Game("only")}]}}");
        server.Route("/star.png", 200, OnePixelPng);
        server.Route("/only.png", 200, OnePixelPng);

        var widget = Widget(server.Address + "games.json");
        // Three sprites mean that all icon downloads have ended, so names and sprites can be
        // compared together.
        StepUntil(() => widget.icons.All(i => i!.Sprite is not null));

        Assert.Equal(["star", "only", "only"], widget.names.Select(n => n!.Value));
        Assert.Equal(["star", "only", "only"], widget.icons.Select(i => i!.Sprite!.Name));
    }

    [Theory]
    [InlineData("/missing.json", "Get URL MoreGame is FAIL")]
    [InlineData("/empty.json", "URL MoreGame is NULL")]
    public void A_file_that_is_not_there_or_empty_leaves_the_buttons_as_they_are(string path, string logged)
    {
        server.Route("/missing.json", 404, "not here");
        server.Route("/empty.json", 200, string.Empty);

        // The leading slash is cut because the address already ends in one; otherwise the request
        // would be for //missing.json and miss its route.
        var widget = Widget(server.Address + path.TrimStart('/'));
        // The log line shows that the download was handled. Checked any earlier, the labels would
        // be empty anyway and prove nothing.
        StepUntil(() => log.Texts.Contains(logged));

        Assert.All(widget.names, n => Assert.Equal(string.Empty, n!.Value));
    }
}
