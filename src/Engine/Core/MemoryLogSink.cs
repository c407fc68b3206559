/*
 * Collects log entries in a list behind one lock, so writing and reading may overlap across
 * threads, and readers get copies or computed answers, not the live list.
 */
namespace Engine.Core;

/// <summary>Keeps every entry in memory, for tests and for the smoke run's error count.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<LogEntry> _entries = new();
    readonly object _gate = new();

    public void Write(in LogEntry entry)
    {
        lock (_gate) _entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> entries
    {
        // The copy is made under the lock, so a caller can enumerate it while Write goes on
        // adding.
        get { lock (_gate) return _entries.ToArray(); }
    }

    public int Count(LogLevel level)
    {
        lock (_gate) return _entries.Count(e => e.level == level);
    }

    public bool Contains(string text, LogLevel? level = null)
    {
        lock (_gate) return _entries.Any(e => e.message.Contains(text, StringComparison.Ordinal) && (level == null || e.level == level));
    }

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }
}
