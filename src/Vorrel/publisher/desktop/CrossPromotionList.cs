/*
 * Parses named lists of promoted entries from JSON and lends the entries out by index. Load builds
 * one Pool per list; NextEnabled then takes the next free index, Entry looks up its data, and
 * Return frees it again. A caller must return each index it took, or that entry stays out of
 * rotation. Unknown list names and bad indices give 0, -1, null or no effect instead of an
 * exception.
 */
using System.Text.Json;
using Vorrel.Engine;

namespace Vorrel.Publisher.Desktop;

/// The cross-promotion lists read from content/publisher/cross-promotion.json, with their pools: an
/// entry handed out leaves its pool until it is returned, and entries are handed out in turn.
public sealed class CrossPromotionList
{
    public const string FileName = "publisher/cross-promotion.json";

    private readonly Dictionary<string, Pool> m_lists = new();

    public static CrossPromotionList Load(string contentPath)
    {
        var result = new CrossPromotionList();
        string file = Path.Combine(contentPath, FileName);
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (JsonProperty list in doc.RootElement.EnumerateObject())
            {
                var entries = new List<CrossPromotionEntry>();
                foreach (JsonElement item in list.Value.EnumerateArray())
                {
                    entries.Add(new CrossPromotionEntry
                    {
                        name = Read(item, "name"),
                        icon = ResolveIcon(contentPath, Read(item, "icon")),
                        adShowUrl = Read(item, "adShowUrl"),
                        url = Read(item, "url"),
                    });
                }
                // A pool is stored only once its whole array has been read, and a repeated list
                // name replaces the earlier pool.
                result.m_lists[list.Name] = new Pool(entries);
            }
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            // Without a list the tile simply has nothing to show.
            Debug.LogWarning("Cross-promotion list not loaded from " + file + ": " + e.Message);
        }
        // After a failure this still holds the lists completed before it; the one being read is
        // dropped.
        return result;
    }

    /// <summary>
    /// Counts entries that are handed out as well as free ones.
    /// </summary>
    public int Count(string listName) => m_lists.TryGetValue(listName, out Pool? pool) ? pool.entries.Count : 0;

    public int NextEnabled(string listName) => m_lists.TryGetValue(listName, out Pool? pool) ? pool.Take() : -1;

    public CrossPromotionEntry? Entry(int index, string listName) =>
        m_lists.TryGetValue(listName, out Pool? pool) && index >= 0 && index < pool.entries.Count ? pool.entries[index] : null;

    /// <summary>
    /// Leaves the cursor alone, so a returned entry waits for its turn; returning it twice changes
    /// nothing.
    /// </summary>
    public void Return(int index, string listName)
    {
        if (m_lists.TryGetValue(listName, out Pool? pool) && index >= 0 && index < pool.entries.Count)
        {
            pool.taken[index] = false;
        }
    }

    /// <summary>
    /// A missing or non-string field reads as empty, so one incomplete entry does not fail the
    /// load.
    /// </summary>
    private static string Read(JsonElement item, string field) =>
        item.TryGetProperty(field, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    /// Icons given as paths (from content/publisher, inside content/) become file addresses; web addresses stay.
    private static string ResolveIcon(string contentPath, string icon)
    {
        if (icon.Length == 0 || Uri.TryCreate(icon, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https" or "file")
        {
            return icon;
        }
        string content = Path.GetFullPath(contentPath);
        string full = Path.GetFullPath(Path.Combine(content, "publisher", icon));
        // The trailing separator stops a sibling such as content-old from matching as a prefix.
        // With `../adart/a.png` the path stays inside content/ and is kept; `../../a.png` leaves
        // it and the entry gets an empty icon.
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(content) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Debug.LogWarning("Cross-promotion icon outside content/ ignored: " + icon);
            return "";
        }
        return new Uri(full).AbsoluteUri;
    }

    private sealed class Pool(List<CrossPromotionEntry> list)
    {
        private int m_cursor;

        public List<CrossPromotionEntry> entries { get; } = list;
        public bool[] taken { get; } = new bool[list.Count];

        public int Take()
        {
            for (int step = 0; step < entries.Count; step++)
            {
                // The cursor may equal the count, and the modulo wraps it: with three entries,
                // taking index 2 sets it to 3, so the next search starts at 0. An empty pool never
                // reaches this division.
                int i = (m_cursor + step) % entries.Count;
                if (!taken[i])
                {
                    taken[i] = true;
                    m_cursor = i + 1;
                    return i;
                }
            }
            return -1;
        }
    }
}
