using System.Runtime.CompilerServices;
using Engine.Routines;

namespace Engine.Web;

/// <summary>
/// One GET in flight. The main thread polls <see cref="isDone"/>, yields it from a routine, or awaits it (the await
/// resumes on the main thread inside the frame). Every result field is set before <see cref="isDone"/> turns true
/// and never changes afterwards.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    readonly TaskCompletionSource<WebRequest> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    volatile bool _isDone;

    internal WebRequest(string url) => this.url = url;

    public string url { get; }
    public bool isDone => _isDone;

    /// <summary>True for a complete 2xx answer within the body cap.</summary>
    public bool isSuccess => _isDone && errorKind == WebErrorKind.None;
    public WebErrorKind errorKind { get; private set; }

    /// <summary>What went wrong, for the log; null on success.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int statusCode { get; private set; }

    /// <summary>The body text, at most <see cref="WebClient.MaxBodyBytes"/> of it; empty when no answer came.</summary>
    public string body { get; private set; } = "";

    /// <summary>The answer was longer than the cap; <see cref="body"/> holds its start.</summary>
    public bool bodyTruncated { get; private set; }
    public bool timedOut { get; private set; }

    /// <summary>Completes when the request is done; never faults.</summary>
    public Task<WebRequest> task => _done.Task;

    bool IRoutineWait.keepWaiting => !_isDone;

    public TaskAwaiter<WebRequest> GetAwaiter() => _done.Task.GetAwaiter();

    /// <summary>The body read as JSON into T; a failed request passes its own error kind on.</summary>
    public JsonResult<T> ReadJson<T>()
    {
        if (!_isDone) return JsonResult<T>.Fail(WebErrorKind.Connection, "the request is not done");
        if (errorKind != WebErrorKind.None) return JsonResult<T>.Fail(errorKind, error ?? errorKind.ToString());
        return JsonReader.Read<T>(body);
    }

    internal void Complete(WebErrorKind kind, string? message, int status, string text, bool truncated = false, bool timeout = false)
    {
        if (_isDone) return;
        errorKind = kind;
        error = message;
        statusCode = status;
        body = text;
        bodyTruncated = truncated;
        timedOut = timeout;
        _isDone = true;
        _done.TrySetResult(this);
    }

    public override string ToString()
        => isDone ? $"GET {url}: {(isSuccess ? "ok" : errorKind + " " + error)} ({statusCode})" : $"GET {url}: running";
}
