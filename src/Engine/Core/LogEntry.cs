namespace Engine.Core;

/// <summary>One line of the engine log; the message is the caller's text, unchanged.</summary>
public readonly record struct LogEntry(LogLevel level, string message, string? context, int frame);
