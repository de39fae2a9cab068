using System.Globalization;
using System.Text;

namespace Vorrel.Engine;

/// Appends time-stamped lines to a log file; a file that cannot be opened silences this sink only. The file is
/// kept under `maxBytes`: past it, it rotates to NAME.1 … NAME.keep (see `FileRotation`).
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// Half a megabyte a file, three older files: a long session's log stays under 2 MB.
    public const long DefaultMaxBytes = 512 * 1024;
    public const int DefaultKeep = 3;

    readonly string m_path;
    readonly long m_maxBytes;
    readonly int m_keep;
    StreamWriter? m_writer;
    long m_length;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        m_path = path;
        m_maxBytes = maxBytes;
        m_keep = keep;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            FileRotation.RotateIfLarger(path, maxBytes, keep);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file '{path}' cannot be opened: {e.Message}");
        }
    }

    void Open()
    {
        var stream = new FileStream(m_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        m_length = stream.Length;
        m_writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        if (m_writer is null)
        {
            return;
        }
        try
        {
            string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
            long bytes = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
            if (m_length > 0 && m_length + bytes > m_maxBytes)
            {
                m_writer.Dispose();
                m_writer = null;
                FileRotation.RotateIfLarger(m_path, m_maxBytes, m_keep, bytes);
                Open();
            }
            m_writer!.WriteLine(line);
            m_length += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
