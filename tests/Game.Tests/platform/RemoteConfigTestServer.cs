using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Backend;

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

    private readonly HttpListener listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly Task serving;
    private int requests;

    public RemoteConfigTestServer()
    {
        (listener, Address) = StartOnFreePort();
        serving = ServeAsync();
    }

    /// <summary>Base address with a trailing slash, e.g. http://127.0.0.1:5123/.</summary>
    public string Address { get; }

    public int RequestCount => Volatile.Read(ref requests);

    /// <summary>A loopback port that nothing listens on.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
        stopping.Dispose();
    }

    private static (HttpListener, string) StartOnFreePort()
    {
        for (var attempt = 0; ; attempt++)
        {
            var address = $"http://127.0.0.1:{FreePort()}/";
            var candidate = new HttpListener();
            candidate.Prefixes.Add(address);
            try
            {
                candidate.Start();
                return (candidate, address);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                candidate.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        var handlers = new List<Task>();
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                break;
            }
            Interlocked.Increment(ref requests);
            handlers.Add(AnswerAsync(context));
        }
        await Task.WhenAll(handlers);
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/good":
                    await WriteAsync(response, 200, GoodDocument);
                    break;
                case "/malformed":
                    await WriteAsync(response, 200, "{ \"RateConfig\": ");
                    break;
                case "/array":
                    await WriteAsync(response, 200, "[ { \"RateConfig\": \"{}\" } ]");
                    break;
                case "/error":
                    await WriteAsync(response, 500, "{}");
                    break;
                case "/throttled":
                    response.AddHeader("Retry-After", RetryAfterSeconds.ToString());
                    await WriteAsync(response, 429, "{}");
                    break;
                case "/throttled-bare":
                    await WriteAsync(response, 429, "{}");
                    break;
                case "/slow":
                    await Task.Delay(TimeSpan.FromSeconds(30), stopping.Token);
                    await WriteAsync(response, 200, GoodDocument);
                    break;
                case "/huge":
                    response.SendChunked = true;
                    await WriteHugeAsync(response);
                    break;
                case "/huge-declared":
                    response.ContentLength64 = HugeBytes;
                    await WriteHugeAsync(response);
                    break;
                default:
                    await WriteAsync(response, 404, "");
                    break;
            }
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            response.Abort();
        }
    }

    private static async Task WriteAsync(HttpListenerResponse response, int status, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        response.StatusCode = status;
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
    }

    // A valid JSON object just over the cap, so only its size can fail it.
    private static async Task WriteHugeAsync(HttpListenerResponse response)
    {
        var head = Encoding.ASCII.GetBytes("{\"k\":\"");
        var tail = Encoding.ASCII.GetBytes("\"}");
        var filler = new byte[HugeBytes - head.Length - tail.Length];
        Array.Fill(filler, (byte)'a');
        await response.OutputStream.WriteAsync(head);
        await response.OutputStream.WriteAsync(filler);
        await response.OutputStream.WriteAsync(tail);
    }
}
