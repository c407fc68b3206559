/*
 * Get checks the address and starts Run on the thread pool, returning a WebRequest at once. Run
 * sends the request, reads a capped body through ReadCapped and ends by calling Complete on the
 * request with a result or an error kind. Two cancellation sources can stop it: a timer for that
 * request and _closing, which Dispose cancels for all requests in flight.
 */
using System.Net;
using System.Text;
using Engine.Core;

namespace Engine.Web;

/// <summary>
/// HTTP GET for the game: each request runs on the thread pool and hands back a <see cref="WebRequest"/> that the
/// main thread polls or awaits. Nothing is thrown into the caller; every failure ends as an error kind.
/// </summary>
public sealed class WebClient : IDisposable
{
    public const double DefaultTimeout = 5.0;
    /// <summary>
    /// Counted after decompression, so a small compressed answer can still exceed it.
    /// </summary>
    public const int MaxBodyBytes = 64 * 1024;

    readonly HttpClient _http;
    readonly CancellationTokenSource _closing = new();
    volatile bool _disposed;

    public WebClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        // The client's own timeout is off because Run's timer sets a limit per request, which also
        // covers reading the body.
        _http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The application's client; it closes with the application.</summary>
    public static WebClient For(Application app) => app.GetService(static a =>
    {
        var client = new WebClient();
        a.quitting += client.Dispose;
        return client;
    });

    /// <summary>Seconds a request may take from start to the last byte of its body, when the call names none.</summary>
    public double timeout = DefaultTimeout;

    public WebRequest Get(string url) => Get(url, timeout);

    /// <summary>Starts a GET; only absolute http and https addresses are sent.</summary>
    public WebRequest Get(string url, double timeoutSeconds)
    {
        var request = new WebRequest(url ?? "");
        // A refused address still yields a request, already completed, so callers handle it like
        // any other failure.
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Complete(WebErrorKind.Connection, $"\"{url}\" is not an http or https address", 0, "");
            return request;
        }
        if (_disposed)
        {
            request.Complete(WebErrorKind.Connection, "the game is closing", 0, "");
            return request;
        }
        // Written as a negation so that NaN falls back to the default too, along with 0 and
        // negative values.
        if (!(timeoutSeconds > 0)) timeoutSeconds = DefaultTimeout;
        _ = Task.Run(() => Run(request, uri, TimeSpan.FromSeconds(timeoutSeconds)));
        return request;
    }

    async Task Run(WebRequest request, Uri uri, TimeSpan limit)
    {
        // The timer stays separate from the linked source so that the catch clauses can tell a
        // timeout from closing.
        using var timer = new CancellationTokenSource(limit);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, _closing.Token);
        // Declared outside the try so that a failure while reading the body still reports the
        // status already received.
        int status = 0;
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            // Returns once the headers are in. By default the whole body would be buffered first,
            // and the cap in ReadCapped would come too late.
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            var (text, truncated) = await ReadCapped(response, linked.Token).ConfigureAwait(false);
            // The status is judged before the size, so an oversized 404 is a Protocol error, with
            // the start of its body kept.
            if (!response.IsSuccessStatusCode)
                request.Complete(WebErrorKind.Protocol, $"the server answered {status} {response.ReasonPhrase}", status, text, truncated);
            else if (truncated)
                request.Complete(WebErrorKind.Data, $"the answer is over {MaxBodyBytes / 1024} KB", status, text, truncated);
            else
                request.Complete(WebErrorKind.None, null, status, text);
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested)
        {
            // This filter comes first, so if the timer has also run out while the game closes, the
            // request counts as timed out.
            request.Complete(WebErrorKind.Connection, $"no complete answer within {limit.TotalSeconds:0.###} s", status, "", timeout: true);
        }
        catch (OperationCanceledException)
        {
            request.Complete(WebErrorKind.Connection, "the game is closing", status, "");
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.InvalidResponse or HttpRequestError.HttpProtocolError or HttpRequestError.ConfigurationLimitExceeded)
        {
            // Something answered, but not with HTTP the client could accept, so this is not a
            // Connection error.
            request.Complete(WebErrorKind.Protocol, e.Message, status, "");
        }
        catch (Exception e)
        {
            request.Complete(WebErrorKind.Connection, e.Message, status, "");
        }
    }

    static async Task<(string text, bool truncated)> ReadCapped(HttpResponseMessage response, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // The one extra byte tells a full body from an oversized one: 65536 bytes pass, while a
        // 65537th marks the text as truncated.
        var buffer = new byte[MaxBodyBytes + 1];
        int filled = 0;
        // A read may return fewer bytes than asked for, so it repeats until the stream ends (0) or
        // the buffer is full.
        while (filled < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
            if (n == 0) break;
            filled += n;
        }
        bool truncated = filled > MaxBodyBytes;
        int length = truncated ? MaxBodyBytes : filled;
        return (EncodingOf(response).GetString(buffer, 0, length), truncated);
    }

    static Encoding EncodingOf(HttpResponseMessage response)
    {
        // The header value may carry quotes, as in charset="utf-8", which the encoding lookup
        // would not accept.
        string? charset = response.Content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        // An unknown charset name throws ArgumentException, and the body is then read as UTF-8
        // instead of failing the request.
        try { return Encoding.GetEncoding(charset); }
        catch (ArgumentException) { return Encoding.UTF8; }
    }

    /// <summary>Ends requests in flight (they complete as connection errors) and refuses new ones.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        // Set before cancelling, so that Get already refuses new requests while the running ones
        // are being ended. The HttpClient goes last, after those requests have been told to stop.
        _disposed = true;
        _closing.Cancel();
        _http.Dispose();
    }
}
