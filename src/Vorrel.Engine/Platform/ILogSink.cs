namespace Vorrel.Engine;

/// A destination of log lines.
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
