using System.Text;
using System.Text.Json;
using Vorrel.Engine;

namespace Vorrel.Publisher.Desktop;

/// Publisher statistics as JSON lines appended to a file in the data folder, one event per line:
/// {"time":"2026-06-15T12:00:00Z","seconds":812.5,"event":"level_start","level":"L_3","detail":""}, where
/// `seconds` is the game's real time since launch (the clock the ad rules count in, simulated when headless). Past `maxBytes` the file
/// rotates to NAME.1 … NAME.3.
internal sealed class StatisticsLog
{
    public const string FileName = "publisher-events.jsonl";

    /// A quarter megabyte a file (about 700 races), three older files kept beside it.
    public const long DefaultMaxBytes = 256 * 1024;
    public const int Keep = 3;

    public long maxBytes { get; init; } = DefaultMaxBytes;

    public string path => Path.Combine(Application.persistentDataPath, FileName);

    public void Append(string eventName, string level = "", string detail = "")
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteNumber("seconds", Math.Round(Time.unscaledTime, 2));
            writer.WriteString("event", eventName);
            writer.WriteString("level", level);
            writer.WriteString("detail", detail);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            FileRotation.RotateIfLarger(path, maxBytes, Keep, buffer.Length);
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
