/*
 * Runs the coroutines of APICallWebController against a local HTTP server and checks what they log
 * and how they call back. A test sets up its routes, then Run starts the routine on a host
 * component and steps frames until it ends, while Record collects each outcome in calls. The cases
 * cover success, an HTTP error, a time-out, a refused connection, an absent callback and picture
 * downloads.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Graphics;
using Engine.Net;
using Game.Tests.animation;
using Quorel;
using TestSupport;

namespace Game.Tests.Util;

public sealed class APICallWebControllerTests : EngineTestBase
{
    /// <summary>A 1×1 RGBA picture of the colour (10, 20, 30, 40).</summary>
    private static readonly byte[] OnePixelPng =
        Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGPgEpHTAAAAzQBlapmEQgAAAABJRU5ErkJggg==");

    private readonly LocalHttpServer server = new();
    private readonly RoutineHost host;
    private readonly List<(bool Success, string Text, WebRequestResult Result)> calls = [];

    public APICallWebControllerTests() => host = new GameObject("Web").AddComponent<RoutineHost>();

    /// <summary>
    /// The test framework builds a new instance for each test, so the server and the list of calls
    /// start fresh, and the server has to be closed here each time.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_successful_get_logs_the_page_name_and_body_and_calls_back_once_with_true()
    {
        // Route takes the path with its leading slash, whereas server.Address already ends in one,
        // so the requests below add the path without it.
        server.Route("/promo/games.json", 200, "{\"games\":[1]}");
        using var log = new LogCapture();

        Run(APICallWebController.GetRequest(server.Address + "promo/games.json", Record));

        Assert.Equal((true, "{\"games\":[1]}", WebRequestResult.Success), Assert.Single(calls));
        Assert.Contains((LogLevel.Log, "games.json:\nReceived: {\"games\":[1]}"), log.Lines);
    }

    [Fact]
    public void A_404_logs_the_http_error_and_calls_back_once_with_false_and_a_readable_body()
    {
        server.Route("/promo/games.json", 404, "gone");
        using var log = new LogCapture();

        // This overload sends an extra header. The assertion on server.Requests shows that it
        // really reached the server, and the body "gone" is delivered in spite of the error
        // status.
        Run(APICallWebController.GetRequest(server.Address + "promo/games.json", "X-Key", "k1", Record));

        Assert.Equal((false, "gone", WebRequestResult.ProtocolError), Assert.Single(calls));
        Assert.Contains((LogLevel.Error, "games.json: HTTP Error: HTTP/1.1 404 Not Found"), log.Lines);
        Assert.Equal("k1", Assert.Single(server.Requests).Headers["X-Key"]);
    }

    [Fact]
    public void A_time_out_or_a_refused_connection_logs_an_error_and_calls_back_once_with_false()
    {
        // The limit of 200 ms is far below the 5 seconds the slow route waits, so the request
        // times out long before an answer comes.
        WebRequest.Timeout = TimeSpan.FromMilliseconds(200);
        server.Route("/slow", 200, "late"u8.ToArray(), TimeSpan.FromSeconds(5));
        using var log = new LogCapture();

        Run(APICallWebController.PostRequest(server.Address + "slow", "a=1", Record));
        // Nothing is expected to listen on the free port, so the connection is refused. The
        // address ends in a slash, which makes the page name empty and the logged line start with
        // a colon.
        Run(APICallWebController.PostRequest($"http://127.0.0.1:{LocalHttpServer.FreePort()}/api/", new WebForm(), Record));

        Assert.Equal([false, false], calls.Select(c => c.Success));
        Assert.All(calls, c => Assert.Equal(WebRequestResult.ConnectionError, c.Result));
        Assert.Contains((LogLevel.Error, "slow: Error: Request timeout"), log.Lines);
        Assert.Contains(log.Lines, e => e.Level == LogLevel.Error && e.Text.StartsWith(": Error: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null callback must be tolerated: the request still runs to its end and the received body
    /// is still logged.
    /// </summary>
    [Fact]
    public void Without_a_callback_only_the_log_is_written()
    {
        server.Route("/form", 200, "saved");
        using var log = new LogCapture();
        var form = new WebForm();
        form.AddField("a", "1");

        Run(APICallWebController.PostRequest(server.Address + "form", "X-Key", "k2", form, null));

        Assert.Contains((LogLevel.Log, "form:\nReceived: saved"), log.Lines);
    }

    [Fact]
    public void A_texture_download_calls_back_once_with_the_picture_or_with_none()
    {
        server.Route("/icon.png", 200, OnePixelPng);
        // Answers with status 200 but a body that is no image, so success depends on decoding as
        // well as on the status. The body itself is then logged as the error.
        server.Route("/broken.png", 200, "not a picture");
        var textures = new List<(bool Success, Texture2D? Texture)>();
        using var log = new LogCapture();

        Run(APICallWebController.GetTexture(server.Address + "icon.png", (ok, texture) => textures.Add((ok, texture))));
        Run(APICallWebController.GetTexture(server.Address + "broken.png", (ok, texture) => textures.Add((ok, texture))));
        // No route exists for this name, which gives the 404 case. Like the undecodable picture,
        // it reports false and a null texture.
        Run(APICallWebController.GetTexture(server.Address + "absent.png", (ok, texture) => textures.Add((ok, texture))));

        Assert.Equal(3, textures.Count);
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, textures[0].Texture!.Pixels);
        Assert.True(textures[0].Success);
        Assert.All(textures.Skip(1), t => Assert.Equal((false, null), t));
        Assert.Contains((LogLevel.Error, "HTTP/1.1 404 Not Found"), log.Lines);
        Assert.Contains(log.Lines, e => e.Level == LogLevel.Error && e.Text == "not a picture");
    }

    /// <summary>
    /// Without a slash the whole string is the name, and after a trailing slash nothing is left.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/promo/games.json", "games.json")]
    [InlineData("http://example.com/promo/", "")]
    [InlineData("games.json", "games.json")]
    public void The_page_name_is_what_follows_the_last_slash(string uri, string page) =>
        Assert.Equal(page, APICallWebController.PageName(uri));

    /// <summary>
    /// Copies the text and the result during the callback, so the assertions don't need the request
    /// once the routine is over.
    /// </summary>
    private void Record(bool success, WebRequest request) => calls.Add((success, request.Text, request.Result));

    /// <summary>Runs the routine on a component, stepping frames until it ends.</summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        var running = host.StartCoroutine(routine);
        // The limit is wall-clock time, not a number of frames, because the network works in real
        // time. The short sleep gives the server a chance to answer between frames, and a hung
        // routine fails after 10 seconds instead of blocking the run.
        var watch = Stopwatch.StartNew();
        while (running!.IsRunning)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the routine never finished");
            Host.Step();
            Thread.Sleep(2);
        }
    }
}
