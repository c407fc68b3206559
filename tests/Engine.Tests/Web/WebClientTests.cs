/*
 * Runs WebClient against a LoopbackServer to check that each kind of answer or failure ends in a
 * finished request with the right error kind. xUnit creates a new instance of the class for each
 * test case, so each gets its own server, routes and client, and Dispose closes them. Finish waits
 * for a request on the calling thread. Fetcher covers the other two ways of waiting, a routine and
 * an await, which need the application to be stepped.
 */
using System.Text;
using Engine.Core;
using Engine.Routines;
using Engine.Web;

namespace Engine.Tests.Web;

public class WebClientTests : IDisposable
{
    public class TimeApiResponse
    {
        public string datetime = null!;
    }

    /// <summary>
    /// Used both as the served body and as the expected text, so the comparison covers the whole
    /// answer.
    /// </summary>
    const string Time = """{"abbreviation":"UTC","datetime":"2024-05-01T12:34:56.123456+00:00","timezone":"Etc/UTC"}""";

    readonly LoopbackServer _server = new();
    readonly WebClient _client = new();

    public WebClientTests()
    {
        // The routes from /big on write to the stream themselves: a body of 1 MB, far over the
        // client's limit; silence for 10 seconds, ended early by the server's token; and bytes
        // that aren't HTTP.
        _server
            .On("/api/timezone/Etc/UTC", 200, Time)
            .On("/fail", 500, """{"error":"down"}""")
            .On("/notjson", 200, "<html>busy</html>", "text/html")
            .On("/nofield", 200, """{"abbreviation":"UTC"}""")
            .On("/big", (s, t) => LoopbackServer.Respond(s, 200, Encoding.ASCII.GetBytes(new string('x', 1024 * 1024)), "text/plain", t))
            .On("/stall", (_, t) => Task.Delay(TimeSpan.FromSeconds(10), t))
            .On("/garbage", (s, t) => s.WriteAsync("NOT HTTP AT ALL\r\n\r\n"u8.ToArray(), t).AsTask());
    }

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The 20 seconds are only an upper bound that turns a hanging request into a failure, well
    /// above the time-outs used here.
    /// </summary>
    static WebRequest Finish(WebRequest request)
    {
        Assert.True(request.task.Wait(TimeSpan.FromSeconds(20)), "the request never completed");
        Assert.True(request.isDone);
        return request;
    }

    /// <summary>
    /// Takes a free port from the system and releases it again, which gives an address where
    /// nothing is listening.
    /// </summary>
    string ClosedPort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/api/timezone/Etc/UTC";
    }

    /// <summary>
    /// The two kinds separate transport from content. /notjson and /nofield succeed as requests and
    /// become Data errors only in ReadJson, while a failed request passes its own kind on. /big
    /// keeps status 200 although its body is too long; status 0 means that no valid status line
    /// arrived.
    /// </summary>
    [Theory]
    [InlineData("/api/timezone/Etc/UTC", WebErrorKind.None, WebErrorKind.None, 200)]
    [InlineData("/fail", WebErrorKind.Protocol, WebErrorKind.Protocol, 500)]
    [InlineData("closed port", WebErrorKind.Connection, WebErrorKind.Connection, 0)]
    [InlineData("/stall", WebErrorKind.Connection, WebErrorKind.Connection, 0)]
    [InlineData("/notjson", WebErrorKind.None, WebErrorKind.Data, 200)]
    [InlineData("/big", WebErrorKind.Data, WebErrorKind.Data, 200)]
    [InlineData("/nofield", WebErrorKind.None, WebErrorKind.Data, 200)]
    [InlineData("/garbage", WebErrorKind.Protocol, WebErrorKind.Protocol, 0)]
    public void Every_answer_ends_in_a_result_with_its_error_kind(string path, WebErrorKind requestKind, WebErrorKind jsonKind, int status)
    {
        string url = path == "closed port" ? ClosedPort() : _server.Url(path);
        // only the stall waits out its time-out; the rest keep room for a busy machine
        var request = Finish(_client.Get(url, timeoutSeconds: path == "/stall" ? 0.3 : 10));

        Assert.Equal(requestKind, request.errorKind);
        Assert.Equal(requestKind == WebErrorKind.None, request.isSuccess);
        Assert.Equal(status, request.statusCode);
        Assert.Equal(requestKind != WebErrorKind.None, request.error != null);
        Assert.Equal(path == "/stall", request.timedOut);

        var json = request.ReadJson<TimeApiResponse>();
        Assert.Equal(jsonKind, json.errorKind);
        Assert.Equal(jsonKind == WebErrorKind.None, json.isSuccess);
        if (json.isSuccess) Assert.Equal("2024-05-01T12:34:56.123456+00:00", json.value!.datetime);
        else Assert.False(string.IsNullOrEmpty(json.error));
    }

    [Fact]
    public void A_big_body_is_capped_at_64_KB()
    {
        var request = Finish(_client.Get(_server.Url("/big")));
        Assert.True(request.bodyTruncated);
        // The truncated body is still available and holds exactly the limit, although the request
        // itself counts as a Data error.
        Assert.Equal(WebClient.MaxBodyBytes, request.body.Length);
    }

    [Fact]
    public void The_time_out_is_five_seconds_unless_set()
    {
        Assert.Equal(5.0, WebClient.DefaultTimeout);
        Assert.Equal(5.0, new WebClient().timeout);
        // Get falls back to this property when no timeoutSeconds is passed, so 0.2 seconds runs
        // out long before the 10-second stall.
        _client.timeout = 0.2;
        Assert.True(Finish(_client.Get(_server.Url("/stall"))).timedOut);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("file:///etc/passwd")]
    public void Bad_addresses_fail_at_once_as_connection_errors(string url)
    {
        var request = _client.Get(url);
        // Checked without waiting, so the address has to be rejected inside Get itself. The last
        // two are well-formed but use a scheme other than HTTP.
        Assert.True(request.isDone);
        Assert.Equal(WebErrorKind.Connection, request.errorKind);
    }

    [Fact]
    public void A_closed_client_fails_requests_in_flight_and_new_ones()
    {
        var stalled = _client.Get(_server.Url("/stall"));
        // Dispose runs again when the test class is cleaned up, so a second call must do no harm.
        _client.Dispose();
        Assert.Equal(WebErrorKind.Connection, Finish(stalled).errorKind);
        Assert.Equal(WebErrorKind.Connection, Finish(_client.Get(_server.Url("/api/timezone/Etc/UTC"))).errorKind);
    }

    public class Fetcher : Behaviour
    {
        public string url = "";
        public WebClient client = null!;
        public int routineThread, awaitThread;
        public string? routineBody, awaitBody;

        protected internal override void OnStart()
        {
            // Both ways of waiting start in the same frame, each with a request of its own.
            StartRoutine(ByRoutine());
            _ = ByAwait();
        }

        System.Collections.IEnumerator ByRoutine()
        {
            var request = client.Get(url);
            yield return request;
            // The thread is recorded before the body because the test polls the body: once that is
            // set, the thread number is there too. ByAwait keeps the same order.
            routineThread = Environment.CurrentManagedThreadId;
            routineBody = request.body;
        }

        async Task ByAwait()
        {
            var request = await client.Get(url);
            awaitThread = Environment.CurrentManagedThreadId;
            awaitBody = request.body;
        }
    }

    [Fact]
    public void Routines_and_awaits_resume_on_the_main_thread()
    {
        var app = TestApp.Create();
        var fetcher = new SceneObject(app, "fetcher").AddComponent<Fetcher>();
        // Set after AddComponent but before the first step, which relies on OnStart not running
        // until the application is stepped.
        fetcher.url = _server.Url("/api/timezone/Etc/UTC");
        fetcher.client = _client;

        // Stepping gives the routine and the await their chance to resume. If either never does,
        // the loop ends after 20 seconds and the body comparison fails on null.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while ((fetcher.routineBody == null || fetcher.awaitBody == null) && watch.Elapsed < TimeSpan.FromSeconds(20)) app.Step(TestApp.Dt);

        Assert.Equal(Time, fetcher.routineBody);
        Assert.Equal(Time, fetcher.awaitBody);
        // The test calls Step on this thread, so this is the main thread that both must resume on.
        Assert.Equal(Environment.CurrentManagedThreadId, fetcher.routineThread);
        Assert.Equal(Environment.CurrentManagedThreadId, fetcher.awaitThread);
    }

    [Fact]
    public void Each_application_has_its_own_client_and_it_closes_on_quit()
    {
        var app = TestApp.Create();
        var client = WebClient.For(app);
        Assert.Same(client, WebClient.For(app));
        app.QuitNow();
        // The server is still running, so the Connection error comes from the client having been
        // closed by the quit.
        Assert.Equal(WebErrorKind.Connection, Finish(client.Get(_server.Url("/api/timezone/Etc/UTC"))).errorKind);
    }
}
