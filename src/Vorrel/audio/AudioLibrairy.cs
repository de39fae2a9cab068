using System.Text.Json;
using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

#pragma warning disable IDE1006 // list names of the design

/// The game's sound effects by name, read from content/audio/sounds.json.
public sealed class AudioLibrairy
{
    /// Name of the manifest inside the audio folder.
    public const string ManifestName = "sounds.json";

    private static readonly Dictionary<string, AudioLibrairy> m_loaded = new(StringComparer.Ordinal);

    /// The effects; the first with a given clip name wins.
    public Sfx[] SfxList = [];

    /// Music tracks; not read.
    public Music[] MusicList = [];

    /// Reads the manifest and the clips of the audio folder once per folder; later calls share the clips.
    public static AudioLibrairy Load(string audioFolder)
    {
        string key = Path.GetFullPath(audioFolder);
        if (!m_loaded.TryGetValue(key, out AudioLibrairy? library))
        {
            library = Read(key);
            m_loaded[key] = library;
        }
        return library;
    }

    /// Reads the manifest: each entry names its clip, its file and its volume. A missing or unreadable file is
    /// logged and skipped, so the rest of the sounds still play.
    public static AudioLibrairy Read(string audioFolder)
    {
        string manifest = Path.Combine(audioFolder, ManifestName);
        var library = new AudioLibrairy();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(manifest));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Debug.LogError($"Sound manifest {manifest} unreadable: {e.Message}");
            return library;
        }
        using (document)
        {
            if (!document.RootElement.TryGetProperty("sounds", out JsonElement sounds) || sounds.ValueKind != JsonValueKind.Array)
            {
                Debug.LogError($"Sound manifest {manifest} has no \"sounds\" list");
                return library;
            }
            var list = new List<Sfx>();
            foreach (JsonElement entry in sounds.EnumerateArray())
            {
                if (ReadEntry(audioFolder, manifest, entry) is { } sfx)
                {
                    list.Add(sfx);
                }
            }
            library.SfxList = [.. list];
        }
        return library;
    }

    private static Sfx? ReadEntry(string folder, string manifest, JsonElement entry)
    {
        string? name = entry.TryGetProperty("name", out JsonElement n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        string? file = entry.TryGetProperty("file", out JsonElement f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null;
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(file) || Path.GetFileName(file) != file)
        {
            Debug.LogError($"Sound manifest {manifest}: an entry needs a name and a plain file name ({entry})");
            return null;
        }
        float volume = entry.TryGetProperty("volume", out JsonElement v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : 0.8f;
        try
        {
            AudioClip clip = AudioClipLoader.FromBytes(name, File.ReadAllBytes(Path.Combine(folder, file)));
            return new Sfx { audioClip = clip, volume = Math.Clamp(volume, 0f, 1f) };
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogError($"Sound \"{name}\" skipped: {e.Message}");
            return null;
        }
    }
}
