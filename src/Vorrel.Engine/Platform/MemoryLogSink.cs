namespace Vorrel.Engine;

/// Keeps log lines in memory, for tests that check what was logged.
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogLevel level, string message)> lines { get; } = new();

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string fragment, LogLevel? level = null)
        => lines.Exists(l => l.message.Contains(fragment, StringComparison.Ordinal) && (level is null || l.level == level));
}
