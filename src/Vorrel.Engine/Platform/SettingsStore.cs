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

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    /// The integer under the key, or the default when the key is missing or holds another kind.
    public int GetInt(string key, int defaultValue = 0)
        => m_entries.TryGetValue(key, out Entry e) && e.kind == Kind.Int ? (int)e.integer : defaultValue;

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

    /// Writes the store to its file when it changed since the last save.
    public void Save()
    {
        if (!m_dirty && File.Exists(path))
        {
            return;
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
            m_dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log?.Write(LogLevel.Error, $"Settings could not be saved to '{path}': {e.Message}");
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
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                if (p.Value.TryGetProperty("int", out JsonElement i) && i.TryGetInt64(out long integer))
                {
                    m_entries[p.Name] = new Entry(Kind.Int, integer, 0f, null);
                }
                else if (p.Value.TryGetProperty("float", out JsonElement f) && f.TryGetSingle(out float number))
                {
                    m_entries[p.Name] = new Entry(Kind.Float, 0, number, null);
                }
                else if (p.Value.TryGetProperty("string", out JsonElement s) && s.ValueKind == JsonValueKind.String)
                {
                    m_entries[p.Name] = new Entry(Kind.String, 0, 0f, s.GetString());
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Keep the unreadable file for inspection rather than overwrite it on the next save.
            string aside = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            m_log?.Write(LogLevel.Warning, $"Settings file '{path}' is unreadable ({e.Message}); moved to '{aside}', starting with defaults.");
            m_entries.Clear();
            try
            {
                File.Move(path, aside, overwrite: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
