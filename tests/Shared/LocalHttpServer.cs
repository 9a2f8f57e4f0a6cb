/*
 * Runs a loopback server inside the test process, so client code can be exercised over real HTTP.
 * The constructor binds a port and starts the accept loop, which hands each request to its own
 * task, so a delayed reply does not hold up other requests. Each task records the request, then
 * looks up its path in the shared route table, which tests may fill or change while the server
 * runs. Disposal cancels the shared token and closes the listener, which ends the loop and any
 * pending delays.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>An HTTP server on 127.0.0.1 answering each path with a fixed reply, recording what it was sent.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener;
    /// <summary>
    /// Keys match by exact, case-sensitive path; routing the same path again replaces its reply.
    /// </summary>
    private readonly ConcurrentDictionary<string, Reply> routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task serving;

    public LocalHttpServer()
    {
        (listener, Address) = StartOnFreePort();
        serving = ServeAsync();
    }

    /// <summary>Base address with a trailing slash.</summary>
    public string Address { get; }

    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>
    /// Answers <paramref name="path"/> after <paramref name="delay"/>, with <paramref name="headers"/> added; a
    /// <paramref name="chunked"/> reply declares no length.
    /// </summary>
    public void Route(string path, int status, byte[] body, TimeSpan delay = default, IReadOnlyDictionary<string, string>? headers = null, bool chunked = false) =>
        routes[path] = new Reply(status, body, delay, headers, chunked);

    public void Route(string path, int status, string body) => Route(path, status, Encoding.UTF8.GetBytes(body));

    public static int FreePort()
    {
        // Port 0 lets the system pick an unused port. It is released before returning, so another
        // process may take it before the caller binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling first cuts short delayed replies; closing the listener then makes the pending
        // accept throw, which ends the loop. The token source goes last because handlers still use
        // its token.
        stopping.Cancel();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
        stopping.Dispose();
    }

    private static (HttpListener, string) StartOnFreePort()
    {
        // Covers losing the port between probing and binding: attempts 0 to 4 retry on a new port,
        // and a failure on attempt 5, the sixth, reaches the caller.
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
            handlers.Add(AnswerAsync(context));
        }
        // Lets Dispose, which waits on this task, wait for unfinished replies too.
        await Task.WhenAll(handlers);
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var request = context.Request;
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        // Queued before the reply is sent, so a client holding its response can already find its
        // request here. Unrouted paths are recorded too.
        Requests.Enqueue(new Received(request.HttpMethod, request.Url!.AbsolutePath, request.Headers, request.ContentType, body));
        var response = context.Response;
        try
        {
            // The method and query string play no part in the match; an unknown path gets an empty
            // 404.
            var reply = routes.TryGetValue(request.Url.AbsolutePath, out var found) ? found : new Reply(404, [], TimeSpan.Zero, null, false);
            if (reply.Delay > TimeSpan.Zero)
                await Task.Delay(reply.Delay, stopping.Token);
            response.StatusCode = reply.Status;
            foreach (var (name, value) in reply.Headers ?? new Dictionary<string, string>())
                response.AddHeader(name, value);
            if (reply.Chunked)
                response.SendChunked = true;
            else
                response.ContentLength64 = reply.Body.Length;
            await response.OutputStream.WriteAsync(reply.Body, stopping.Token);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            response.Abort();
        }
    }

    internal sealed record Received(string Method, string Path, System.Collections.Specialized.NameValueCollection Headers, string? ContentType, string Body);

    private sealed record Reply(int Status, byte[] Body, TimeSpan Delay, IReadOnlyDictionary<string, string>? Headers, bool Chunked);
}
