namespace Engine.Web;

/// <summary>A JSON read: the value, or the error kind and text. Never thrown.</summary>
public readonly struct JsonResult<T>
{
    JsonResult(bool isSuccess, T? value, WebErrorKind errorKind, string? error)
    {
        this.isSuccess = isSuccess;
        this.value = value;
        this.errorKind = errorKind;
        this.error = error;
    }

    public bool isSuccess { get; }

    /// <summary>Default when the read failed.</summary>
    public T? value { get; }
    public WebErrorKind errorKind { get; }
    public string? error { get; }

    internal static JsonResult<T> Ok(T value) => new(true, value, WebErrorKind.None, null);
    internal static JsonResult<T> Fail(WebErrorKind kind, string error) => new(false, default, kind, error);
}
