/*
 * Sends real HTTP requests through WebRequest to a LocalHttpServer and checks result, status code,
 * error and body. xUnit makes a new instance of the class for each test, so each has its own
 * server and request log. A test registers a route, builds a request on the server's address and
 * passes it to Finish, which sends it and polls until the wait is over. The outcome is read only
 * after that.
 */
using System.Diagnostics;
using Engine.Net;
using TestSupport;

namespace Engine.Tests.Net;

public sealed class WebRequestTests : EngineTestBase
{
    private readonly LocalHttpServer server = new();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_get_succeeds_with_the_body_as_text_and_sends_its_header()
    {
        server.Route("/games.json", 200, "{\"games\":[]}");
        using var request = WebRequest.Get(server.Address + "games.json");
        request.SetRequestHeader("X-Api-Key", "abc");

        var wait = Finish(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("{\"games\":[]}", request.Text);
        Assert.Null(request.Error);
        Assert.False(wait.KeepWaiting);
        // Assert.Single both proves that one request arrived and returns it for the header check.
        Assert.Equal("abc", Assert.Single(server.Requests).Headers["X-Api-Key"]);
    }

    [Fact]
    public void An_error_status_is_a_protocol_error_whose_body_is_still_readable()
    {
        server.Route("/missing.json", 404, "no such page");
        using var request = WebRequest.Get(server.Address + "missing.json");

        Finish(request);

        // The server did answer, so the code and body are filled in as for a success; only Result
        // and Error, which carries the status line, tell the difference.
        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.ResponseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
        Assert.Equal("no such page", request.Text);
    }

    [Fact]
    public void Posts_send_text_as_a_url_encoded_form_and_forms_as_multipart()
    {
        server.Route("/post", 200, "ok");
        using (var text = WebRequest.Post(server.Address + "post", "a=1&b=two"))
            Finish(text);
        var form = new WebForm();
        form.AddField("name", "tovik");
        form.AddBinaryData("file", [1, 2, 3], "blob.bin");
        using (var multipart = WebRequest.Post(server.Address + "post", form))
            Finish(multipart);

        // Finish waits for the text post before the form is sent, so index 0 is the text post and
        // index 1 the form.
        var sent = server.Requests.ToArray();
        Assert.Equal(("POST", "a=1&b=two"), (sent[0].Method, sent[0].Body));
        // Only the start is compared, since parameters such as a charset or the multipart boundary
        // may follow the media type.
        Assert.StartsWith("application/x-www-form-urlencoded", sent[0].ContentType);
        Assert.StartsWith("multipart/form-data", sent[1].ContentType);
        // The field itself is called "name", and the part headers are expected to carry names
        // without quotes.
        Assert.Contains("name=name", sent[1].Body);
        Assert.Contains("tovik", sent[1].Body);
        Assert.Contains("filename=blob.bin", sent[1].Body);
    }

    [Fact]
    public void A_picture_download_decodes_into_a_texture()
    {
        // Colour type 6 is RGBA with four channels, so a single pixel is exactly the four bytes
        // expected back in Pixels.
        server.Route("/icon.png", 200, PngFixture.Write(1, 1, 6, 4, [10, 20, 30, 40]));
        using var request = WebRequest.GetTexture(server.Address + "icon.png");

        Finish(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, request.Texture!.Pixels);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("larger than the limit")]
    public void A_picture_that_cannot_be_used_is_a_data_processing_error_without_texture(string kind)
    {
        // Attribute arguments must be constants, so the case is named there and its body built
        // here. One byte past MaxTextureBytes is the smallest body over the limit.
        var body = kind == "not a picture" ? "<html>oops</html>"u8.ToArray() : new byte[WebRequest.MaxTextureBytes + 1];
        server.Route("/icon.png", 200, body);
        using var request = WebRequest.GetTexture(server.Address + "icon.png");

        Finish(request);

        Assert.Equal(WebRequestResult.DataProcessingError, request.Result);
        // The exchange itself went well, so the code stays 200 although the result is an error in
        // handling the body.
        Assert.Equal(200, request.ResponseCode);
        Assert.NotNull(request.Error);
        Assert.Null(request.Texture);
    }

    [Fact]
    public void No_answer_in_time_a_closed_port_or_a_non_http_address_is_a_connection_error()
    {
        // Timeout is static and so applies to all three requests. 200 ms lies far below the
        // route's 5 second delay, and that delay below the 10 seconds Finish allows.
        WebRequest.Timeout = TimeSpan.FromMilliseconds(200);
        server.Route("/slow", 200, "late"u8.ToArray(), TimeSpan.FromSeconds(5));
        using var slow = WebRequest.Get(server.Address + "slow");
        using var refused = WebRequest.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/x");
        using var file = WebRequest.Get("file:///etc/passwd");

        foreach (var request in new[] { slow, refused, file })
        {
            Finish(request);
            Assert.Equal(WebRequestResult.ConnectionError, request.Result);
            // No HTTP response was received, which shows as code 0, unlike the protocol error
            // above that keeps its 404.
            Assert.Equal(0, request.ResponseCode);
            Assert.NotNull(request.Error);
        }
        Assert.Equal("Request timeout", slow.Error);
    }

    [Fact]
    public void A_request_is_sent_only_once()
    {
        server.Route("/once", 200, "1");
        using var request = WebRequest.Get(server.Address + "once");
        Finish(request);

        // The second send must throw at the call itself, even though the first has already
        // finished.
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
    }

    private static WebRequestWait Finish(WebRequest request)
    {
        var wait = request.SendWebRequest();
        var watch = Stopwatch.StartNew();
        // No engine frame is stepped here, so a request has to finish on its own. The assertion
        // inside the loop turns a request that hangs into a failure after 10 seconds.
        while (wait.KeepWaiting)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the request never finished");
            Thread.Sleep(5);
        }
        return wait;
    }
}
