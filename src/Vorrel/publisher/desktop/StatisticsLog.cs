using System.Text;
using System.Text.Json;
using Vorrel.Engine;

namespace Vorrel.Publisher.Desktop;

/// Publisher statistics as JSON lines appended to a file in the data folder, one event per line:
/// {"time":"2026-06-15T12:00:00Z","event":"level_start","level":"L_3","detail":""}.
internal sealed class StatisticsLog
{
    public const string FileName = "publisher-events.jsonl";

    public string path => Path.Combine(Application.persistentDataPath, FileName);

    public void Append(string eventName, string level = "", string detail = "")
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WriteString("level", level);
            writer.WriteString("detail", detail);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Statistics are best effort: the game carries on without them.
            Debug.LogWarning("Publisher statistics not written (" + eventName + "): " + e.Message);
        }
    }

    /// The events written so far, one JSON text each (tests and tools).
    public IReadOnlyList<string> ReadAll() => File.Exists(path) ? File.ReadAllLines(path, Encoding.UTF8) : [];
}
