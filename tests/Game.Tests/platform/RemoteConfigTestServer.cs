using System.Text;
using TestSupport;

namespace Game.Tests.platform;

/// <summary>
/// A remote-config server on the loopback address with one route per kind of answer:
/// a good document, broken ones, a throttled one, a slow one and huge ones.
/// </summary>
internal sealed class RemoteConfigTestServer : IDisposable
{
    public const string GoodDocument = """
        {
          "RateConfig": "{\"CanShow\":true,\"CountShowGuessVoiceMode\":3}",
          "ShowAdConfig": { "InterResetBeat" : true,
                            "TimeAutoShowInterGameBeat": 90.5 },
          "ListVersion": [ "1.0.0", "1.0.1" ],
          "Count": 12,
          "Flag": true
        }
        """;

    public const int RetryAfterSeconds = 120;

    private const int HugeBytes = (1 << 20) + 16;

    private readonly LocalHttpServer server = new();

    public RemoteConfigTestServer()
    {
        server.Route("/good", 200, GoodDocument);
        server.Route("/malformed", 200, "{ \"RateConfig\": ");
        server.Route("/array", 200, "[ { \"RateConfig\": \"{}\" } ]");
        server.Route("/error", 500, "{}");
        server.Route("/throttled", 429, Encoding.UTF8.GetBytes("{}"),
            headers: new Dictionary<string, string> { ["Retry-After"] = RetryAfterSeconds.ToString() });
        server.Route("/throttled-bare", 429, "{}");
        server.Route("/slow", 200, Encoding.UTF8.GetBytes(GoodDocument), TimeSpan.FromSeconds(30));
        server.Route("/huge", 200, HugeDocument(), chunked: true);
        server.Route("/huge-declared", 200, HugeDocument());
    }

    /// <summary>Base address with a trailing slash, e.g. http://127.0.0.1:5123/.</summary>
    public string Address => server.Address;

    public int RequestCount => server.Requests.Count;

    /// <summary>A loopback port that nothing listens on.</summary>
    public static int FreePort() => LocalHttpServer.FreePort();

    public void Dispose() => server.Dispose();

    /// <summary>A valid JSON object just over the cap, so only its size can fail it.</summary>
    private static byte[] HugeDocument()
    {
        var document = new byte[HugeBytes];
        Array.Fill(document, (byte)'a');
        Encoding.ASCII.GetBytes("{\"k\":\"").CopyTo(document, 0);
        Encoding.ASCII.GetBytes("\"}").CopyTo(document, HugeBytes - 2);
        return document;
    }
}
