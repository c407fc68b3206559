namespace Engine.Core;

/// <summary>Writes "[Level] message (context)" lines to a text writer (the console or a log file).</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    readonly TextWriter _writer;
    readonly bool _owns;
    readonly LogLevel _minimum;
    readonly object _gate = new();

    public TextLogSink(TextWriter writer, LogLevel minimum = LogLevel.Info, bool ownsWriter = false)
    {
        _writer = writer;
        _minimum = minimum;
        _owns = ownsWriter;
    }

    /// <summary>A sink appending to a file; the folder is made when missing.</summary>
    public static TextLogSink ToFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true }, LogLevel.Info, ownsWriter: true);
    }

    public void Write(in LogEntry entry)
    {
        if (entry.level < _minimum) return;
        string line = entry.context == null
            ? $"[{entry.level}] {entry.message}"
            : $"[{entry.level}] {entry.message} ({entry.context})";
        lock (_gate)
        {
            try { _writer.WriteLine(line); }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        if (!_owns) return;
        lock (_gate) _writer.Dispose();
    }
}
