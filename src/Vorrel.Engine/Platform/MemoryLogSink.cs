namespace Vorrel.Engine;

/// Keeps log lines in memory (tests, the headless host): the newest `capacity` lines, so a long run
/// does not grow without bound.
public sealed class MemoryLogSink : ILogSink
{
    public MemoryLogSink(int capacity = 20_000) => this.capacity = Math.Max(1, capacity);

    public int capacity { get; }

    public List<(LogLevel level, string message)> lines { get; } = new();

    public void Write(LogLevel level, string message)
    {
        if (lines.Count >= capacity)
        {
            // Drop the oldest tenth at once: one copy per many lines rather than one per line.
            lines.RemoveRange(0, Math.Max(1, capacity / 10));
        }
        lines.Add((level, message));
    }

    public bool Contains(string fragment, LogLevel? level = null)
        => lines.Exists(l => l.message.Contains(fragment, StringComparison.Ordinal) && (level is null || l.level == level));
}
