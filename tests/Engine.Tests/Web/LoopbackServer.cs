/*
 * Serves canned HTTP answers to tests over a real local socket. The constructor starts listening
 * and launches AcceptLoop, which hands each connection to its own Serve task. Serve reads the
 * request path, looks up its handler in the routes and lets it write straight to the stream. The
 * routes are shared between the test's thread and the Serve tasks, so access to them is locked.
 * One cancellation source ends both the loop and the handlers.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Web;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for the tests that talk to a web service: one handler per path, raw bytes out, one request per
/// connection. Disposing it ends stalled handlers at once.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide. The
    /// real number is known only after Start.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Dictionary<string, Func<Stream, CancellationToken, Task>> _routes = new();
    readonly Task _loop;

    public LoopbackServer()
    {
        _listener.Start();
        port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(AcceptLoop);
    }

    public int port { get; }

    public string Url(string path) => $"http://127.0.0.1:{port}{path}";

    public LoopbackServer On(string path, Func<Stream, CancellationToken, Task> handler)
    {
        lock (_routes) _routes[path] = handler;
        return this;
    }

    public LoopbackServer On(string path, int status, string body, string contentType = "application/json")
        => On(path, (s, t) => Respond(s, status, Encoding.UTF8.GetBytes(body), contentType, t));

    public static async Task Respond(Stream stream, int status, byte[] body, string contentType, CancellationToken token)
    {
        // Content-Length counts the encoded bytes, not characters, so non-ASCII text isn't cut
        // short.
        string head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(body, token);
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a stalled handler doesn't hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadPath(stream, _stop.Token);
                Func<Stream, CancellationToken, Task>? handler;
                // Only the lookup is locked; the handler runs outside, where it may take as long
                // as it likes.
                lock (_routes) _routes.TryGetValue(path, out handler);
                if (handler != null) await handler(stream, _stop.Token);
                else await Respond(stream, 404, [], "text/plain", _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception) { }
        }
    }

    static async Task<string> ReadPath(Stream stream, CancellationToken token)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // Searches all the text so far, because the blank line that ends the headers may be split
        // between two reads. Reading also stops at 16 KB or when the client closes.
        while (head.Length < 16 * 1024 && !head.ToString().Contains("\r\n\r\n"))
        {
            int n = await stream.ReadAsync(buffer, token);
            if (n == 0) break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        // "GET /fail HTTP/1.1" yields "/fail", including any query string. Without a second part
        // the path is empty, which normally leads to a 404.
        var parts = head.ToString().Split(' ', 3);
        return parts.Length > 1 ? parts[1] : "";
    }

    public void Dispose()
    {
        // Cancelling first releases the pending accept and the handlers; the wait then gives the
        // loop up to five seconds to finish.
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
