namespace Engine.Core;

/// <summary>
/// The engine log: info, warning and error with an optional context object (named in the line).
/// Safe to call from any thread.
/// </summary>
public sealed class Log
{
    readonly List<ILogSink> _sinks = new();
    readonly object _gate = new();
    internal Func<int>? frameSource;

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    public int errorCount { get; private set; }
    public int warningCount { get; private set; }

    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>An error line with the exception's type, message and stack.</summary>
    public void Exception(Exception exception, object? context = null) => Write(LogLevel.Error, exception.ToString(), context);

    public void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, ContextName(context), frameSource?.Invoke() ?? 0);
        ILogSink[] sinks;
        lock (_gate)
        {
            if (level == LogLevel.Error) errorCount++;
            else if (level == LogLevel.Warning) warningCount++;
            sinks = _sinks.ToArray();
        }
        foreach (var sink in sinks) sink.Write(entry);
    }

    static string? ContextName(object? context) => context switch
    {
        null => null,
        SceneObject o => o.name,
        Component c => c.sceneObject.name + "/" + c.GetType().Name,
        string s => s,
        _ => context.GetType().Name,
    };
}
