/*
 * Fetches the config document as raw bytes and leaves parsing to others. ReadAsync picks the file
 * or the web path by the form of the source, and both end in the same capped read under one time
 * limit. Timeouts, network errors and file errors are turned into fetch exceptions there. The HTTP
 * client is shared by all reads of an instance and lives until Dispose.
 */
using System.Net;

namespace Platform.Backend;

/// <summary>
/// Reads the raw remote-config document from a file path or an http(s) address, within a time limit and a
/// size cap. Every failure comes out as a <see cref="RemoteConfigFetchException"/>.
/// </summary>
internal sealed class ConfigSourceReader(TimeSpan timeout) : IDisposable
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes; ActiveConfigStore derives its own bound from it.
    /// </summary>
    public const int MaxDocumentBytes = 1 << 20;

    // The per-read token below bounds headers and body together, which HttpClient.Timeout alone does not.
    private readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<byte[]> ReadAsync(string source)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            return source.Contains("://", StringComparison.Ordinal)
                ? await ReadAddressAsync(ParseAddress(source), limit.Token).ConfigureAwait(false)
                : await ReadFileAsync(source, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException e) when (limit.IsCancellationRequested)
        {
            // Reached only when the time limit itself fired; the filter lets other cancellations
            // through unchanged.
            throw Failed($"no complete answer from {source} within {timeout.TotalSeconds:0.###} s", e);
        }
        catch (HttpRequestException e)
        {
            throw Failed($"{source} is unreachable: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Failed($"{source} cannot be read: {e.Message}", e);
        }
    }

    public void Dispose() => http.Dispose();

    private static Uri ParseAddress(string source)
    {
        if (Uri.TryCreate(source, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
            return address;
        throw Failed($"{source} is neither a file path nor an http(s) address");
    }

    private async Task<byte[]> ReadAddressAsync(Uri address, CancellationToken cancel)
    {
        // Returns once the headers are in, so status and declared length are checked before the
        // body is read.
        using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        // A 429 answer without a usable Retry-After header falls through to the next check and is
        // reported as a plain error.
        if (response.StatusCode == HttpStatusCode.TooManyRequests && ThrottleEnd(response) is { } end)
            throw new RemoteConfigFetchException(FetchFailureReason.Throttled, $"{address} is throttling requests", end);
        if (!response.IsSuccessStatusCode)
            throw Failed($"{address} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        // A missing length compares as false here, so such a body is bounded only by
        // ReadCappedAsync.
        if (response.Content.Headers.ContentLength > MaxDocumentBytes)
            throw TooLarge();
        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        return await ReadCappedAsync(body, cancel).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadFileAsync(string path, CancellationToken cancel)
    {
        // A file that another process holds open for writing fails to open, and ReadAsync reports
        // that as unreadable.
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        return await ReadCappedAsync(file, cancel).ConfigureAwait(false);
    }

    private static DateTime? ThrottleEnd(HttpResponseMessage response)
    {
        var retryAfter = response.Headers.RetryAfter;
        // Retry-After comes as a delay or a date: a delay of 120 seconds gives now plus two
        // minutes, a date is used as it is, and neither gives null.
        if (retryAfter?.Delta is { } delay)
            return Engine.Core.Clock.UtcNow + delay;
        return retryAfter?.Date?.UtcDateTime;
    }

    // Stops as soon as the cap is passed, so a huge or endless body costs at most the cap and one chunk.
    private static async Task<byte[]> ReadCappedAsync(Stream stream, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Tested before the chunk is stored, so a document of exactly the cap still passes and
            // one byte more fails.
            if (buffer.Length + read > MaxDocumentBytes)
                throw TooLarge();
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static RemoteConfigFetchException TooLarge() =>
        Failed($"the document is larger than {MaxDocumentBytes} bytes");

    private static RemoteConfigFetchException Failed(string message, Exception? inner = null) =>
        new(FetchFailureReason.Error, message, inner: inner);
}
