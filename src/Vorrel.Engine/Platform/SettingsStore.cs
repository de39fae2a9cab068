using System.Globalization;
using System.Text.Json;

namespace Vorrel.Engine;

/// A key-value store of integers, floats and strings kept in one JSON file.
/// Changes live in memory until Save, which writes the whole file atomically: a temporary file in the
/// same folder is written and flushed to disk, then renamed over the old one, so an interrupted save
/// leaves the previous file whole.
public sealed class SettingsStore
{
    enum Kind : byte
    {
        Int,
        Float,
        String,
    }

    readonly record struct Entry(Kind kind, long integer, float number, string? text);

    readonly Dictionary<string, Entry> m_entries = new(StringComparer.Ordinal);
    readonly Logger? m_log;
    bool m_dirty;
    /// The file is there but could not be read or moved: it is kept as it is, so nothing is written over it.
    bool m_unreadable;

    public SettingsStore(string path, Logger? log = null)
    {
        this.path = path;
        m_log = log;
        Load();
    }

    public string path { get; }

    /// Called after the temporary file is flushed and before the rename; tests use it to interrupt a save.
    internal Action? beforeRename { get; set; }

    public bool HasKey(string key) => m_entries.ContainsKey(key);

    public void DeleteKey(string key) => m_dirty |= m_entries.Remove(key);

    public void DeleteAll()
    {
        m_dirty |= m_entries.Count > 0;
        m_entries.Clear();
    }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    /// A value that is not finite cannot be stored (JSON has no infinity): it is refused with a log line.
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            m_log?.Write(LogLevel.Error, $"Settings entry '{key}' not set: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number.");
            return;
        }
        Set(key, new Entry(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    /// The integer under the key, or the default when the key is missing or holds another kind.
    public int GetInt(string key, int defaultValue = 0)
        => m_entries.TryGetValue(key, out Entry e) && e.kind == Kind.Int ? (int)Math.Clamp(e.integer, int.MinValue, int.MaxValue) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => m_entries.TryGetValue(key, out Entry e) && e.kind == Kind.Float ? e.number : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => m_entries.TryGetValue(key, out Entry e) && e.kind == Kind.String ? e.text ?? "" : defaultValue;

    void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (m_entries.TryGetValue(key, out Entry old) && old == entry)
        {
            return;
        }
        m_entries[key] = entry;
        m_dirty = true;
    }

    /// Writes the store to its file when it changed since the last save; false when the write failed.
    public bool Save()
    {
        if (m_unreadable)
        {
            return true;
        }
        if (!m_dirty && File.Exists(path))
        {
            return true;
        }
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Write(writer);
                }
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
            FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
            m_dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log?.Write(LogLevel.Error, $"Settings could not be saved to '{path}': {e.Message}");
            return false;
        }
    }

    void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, e) in m_entries)
        {
            writer.WriteStartObject(key);
            switch (e.kind)
            {
                case Kind.Int:
                    writer.WriteNumber("int", e.integer);
                    break;
                case Kind.Float:
                    writer.WriteNumber("float", e.number);
                    break;
                default:
                    writer.WriteString("string", e.text);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not the file's fault: leave it as it is and never write over it in this session.
            m_unreadable = true;
            m_log?.Write(LogLevel.Error, $"Settings file '{path}' cannot be read ({e.Message}); it is left in place and the defaults are used without saving.");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            m_entries.Clear();
            // Keep the unreadable file for inspection rather than overwrite it on the next save.
            string aside = MoveAside();
            m_log?.Write(LogLevel.Warning, $"Settings file '{path}' is unreadable ({e.Message}); moved to '{aside}', starting with defaults.");
        }
    }

    /// Reads every entry; throws on a file that is not an object of well-formed entries.
    void Parse(byte[] bytes)
    {
        using JsonDocument doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"the root is {doc.RootElement.ValueKind}, not an object");
        }
        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            // Reading the name checks its UTF-8 (InvalidOperationException when it is not).
            string key = p.Name;
            m_entries[key] = ParseEntry(key, p.Value);
        }
    }

    Entry ParseEntry(string key, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Object)
        {
            if (value.TryGetProperty("int", out JsonElement i) && i.ValueKind == JsonValueKind.Number && i.TryGetInt64(out long integer))
            {
                return new Entry(Kind.Int, integer, 0f, null);
            }
            if (value.TryGetProperty("float", out JsonElement f) && f.ValueKind == JsonValueKind.Number && f.TryGetSingle(out float number))
            {
                if (!float.IsFinite(number))
                {
                    // Beyond the float range reads as infinity, which cannot be written back.
                    float clamped = number > 0f ? float.MaxValue : float.MinValue;
                    m_log?.Write(LogLevel.Warning, $"Settings entry '{key}' {f.GetRawText()} is beyond the float range; using {clamped.ToString(CultureInfo.InvariantCulture)}.");
                    number = clamped;
                }
                return new Entry(Kind.Float, 0, number, null);
            }
            if (value.TryGetProperty("string", out JsonElement s) && s.ValueKind == JsonValueKind.String)
            {
                return new Entry(Kind.String, 0, 0f, s.GetString());
            }
        }
        throw new FormatException($"entry '{key}' is not one int, float or string");
    }

    /// Renames the file out of the way under a name not yet taken; it is never deleted.
    string MoveAside()
    {
        string stamp = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 1; File.Exists(aside); n++)
        {
            aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_unreadable = true;
            m_log?.Write(LogLevel.Error, $"Settings file '{path}' could not be moved aside ({e.Message}); it is left in place.");
            return "(not moved)";
        }
    }
}
