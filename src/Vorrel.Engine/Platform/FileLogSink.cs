using System.Globalization;

namespace Vorrel.Engine;

/// Appends time-stamped lines to a log file; a file that cannot be opened silences this sink only.
public sealed class FileLogSink : ILogSink, IDisposable
{
    StreamWriter? m_writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            m_writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file '{path}' cannot be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        try
        {
            m_writer?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}"));
        }
        catch (IOException)
        {
            m_writer = null;
        }
    }

    public void Dispose()
    {
        m_writer?.Dispose();
        m_writer = null;
    }
}
