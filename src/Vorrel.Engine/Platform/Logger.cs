/*
 * Passes each line to the sinks in the order they were added, on the caller's thread.
 */
namespace Vorrel.Engine;

/// The runtime's log: every line goes to every sink.
public sealed class Logger : IDisposable
{
    readonly List<ILogSink> m_sinks = new();

    public void AddSink(ILogSink sink) => m_sinks.Add(sink);

    /// <summary>
    /// Does not dispose the sink; closing it falls to the caller.
    /// </summary>
    public void RemoveSink(ILogSink sink) => m_sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        for (int i = 0; i < m_sinks.Count; i++)
        {
            m_sinks[i].Write(level, message);
        }
    }

    public void Dispose()
    {
        foreach (ILogSink sink in m_sinks)
        {
            (sink as IDisposable)?.Dispose();
        }
        // Later writes then reach no sink, and a second Dispose does nothing.
        m_sinks.Clear();
    }
}
