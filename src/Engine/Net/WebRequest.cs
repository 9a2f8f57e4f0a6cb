using Engine.Graphics;

namespace Engine.Net;

/// <summary>
/// One HTTP request on the shared client. <see cref="SendWebRequest"/> starts it on a background task and returns
/// a wait a routine can yield on; the outcome is written before <see cref="IsDone"/> turns true, so the main thread
/// reads it only once it polls that flag. Picture downloads are limited to <see cref="MaxTextureBytes"/> read and
/// <see cref="ImageDecoder.DefaultMaxPixels"/> pixels decoded; anything else ends as a data-processing error.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const int MaxTextureBytes = 8 * 1024 * 1024;

    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly HttpMethod method;
    private readonly HttpContent? content;
    private readonly bool texture;
    private readonly List<(string Name, string Value)> headers = [];
    private readonly CancellationTokenSource cancel = new();
    private volatile bool done;
    private bool sent;
    private byte[] data = [];
    private DecodedImage? image;
    private Texture2D? decodedTexture;

    private WebRequest(string url, HttpMethod method, HttpContent? content, bool texture)
    {
        Url = url;
        this.method = method;
        this.content = content;
        this.texture = texture;
    }

    /// <summary>How long a request may take before it ends as a connection error; the platform's default unless a host or test changes it.</summary>
    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    private static TimeSpan DefaultTimeout => TimeSpan.FromSeconds(100);

    public string Url { get; }

    public bool IsDone => done;

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The response body as it came, also for an error status.</summary>
    public byte[] Data => data;

    public string Text => System.Text.Encoding.UTF8.GetString(data);

    /// <summary>The decoded picture of a successful texture request, made on first use on the caller's thread.</summary>
    public Texture2D? Texture => decodedTexture ??= image?.ToTexture();

    public static WebRequest Get(string url) => new(url, HttpMethod.Get, null, texture: false);

    /// <summary>A POST whose body is <paramref name="postData"/> sent as a URL-encoded form.</summary>
    public static WebRequest Post(string url, string postData) =>
        new(url, HttpMethod.Post, new StringContent(postData, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"), texture: false);

    public static WebRequest Post(string url, WebForm form) => new(url, HttpMethod.Post, form.ToContent(), texture: false);

    /// <summary>A GET whose body is decoded as a picture.</summary>
    public static WebRequest GetTexture(string url) => new(url, HttpMethod.Get, null, texture: true);

    public void SetRequestHeader(string name, string value) => headers.Add((name, value));

    /// <summary>Starts the request once; yield the returned wait to resume when it is done.</summary>
    public WebRequestWait SendWebRequest()
    {
        if (sent)
            throw new InvalidOperationException("A web request is sent only once.");
        sent = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            Finish(WebRequestResult.ConnectionError, 0, "Cannot connect to destination host: not an http or https address");
        else
            _ = Task.Run(() => RunAsync(uri));
        return new WebRequestWait(this);
    }

    /// <summary>Stops a request still on its way and lets go of its body.</summary>
    public void Dispose()
    {
        cancel.Cancel();
        content?.Dispose();
    }

    private async Task RunAsync(Uri uri)
    {
        cancel.CancelAfter(Timeout);
        long code = 0;
        try
        {
            using var message = new HttpRequestMessage(method, uri) { Content = content };
            foreach (var (name, value) in headers)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value))
                    content?.Headers.TryAddWithoutValidation(name, value);
            }
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            code = (long)response.StatusCode;
            data = await ReadBodyAsync(response).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Finish(WebRequestResult.ProtocolError, code, StatusLine(response));
                return;
            }
            if (texture)
                image = ImageDecoder.Decode(data);
            Finish(WebRequestResult.Success, code, null);
        }
        catch (Exception e) when (e is BodyTooLargeException or ImageFormatException)
        {
            Finish(WebRequestResult.DataProcessingError, code, e.Message);
        }
        catch (OperationCanceledException)
        {
            Finish(WebRequestResult.ConnectionError, code, "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Finish(WebRequestResult.ConnectionError, code, "Cannot connect to destination host: " + e.Message);
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpResponseMessage response)
    {
        if (!texture)
            return await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
        if (response.Content.Headers.ContentLength > MaxTextureBytes)
            throw new BodyTooLargeException();
        await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + n > MaxTextureBytes)
                throw new BodyTooLargeException();
            body.Write(buffer, 0, n);
        }
        return body.ToArray();
    }

    private static string StatusLine(HttpResponseMessage response) =>
        $"HTTP/{response.Version.ToString(2)} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();

    private void Finish(WebRequestResult result, long code, string? error)
    {
        Result = result;
        ResponseCode = code;
        Error = error;
        done = true;
    }

    internal static void Reset() => Timeout = DefaultTimeout;

    private sealed class BodyTooLargeException() : Exception($"the picture is larger than {MaxTextureBytes / (1024 * 1024)} MiB");
}
