using System.Globalization;
using System.Text.Json;

namespace Vorrel.LevelTrials;

/// The catalogue's three hand-made lists, read straight from content/catalogue.json, with each level's length.
public sealed class Catalogue
{
    public readonly Dictionary<string, string[]> lists = [];
    readonly Dictionary<string, float> m_lengths = [];

    public static Catalogue Read(string content)
    {
        var c = new Catalogue();
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "catalogue.json")));
        foreach ((string list, string field) in (ReadOnlySpan<(string, string)>)[("short", "shortLevels"), ("long", "LongLevels"), ("capture", "captureLevels")])
        {
            string[] names = [.. doc.RootElement.GetProperty(field).EnumerateArray().Select(e => e.GetString() ?? "")];
            c.lists[list] = names;
            for (int i = 0; i < names.Length; i++)
            {
                string file = Path.Combine(content, "levels", names[i] + ".json");
                float length = 500f;
                if (File.Exists(file))
                {
                    using JsonDocument level = JsonDocument.Parse(File.ReadAllText(file));
                    if (level.RootElement.TryGetProperty("xScale", out JsonElement x))
                    {
                        length = x.GetSingle();
                    }
                }
                c.m_lengths[$"{list}:{i + 1}"] = length;
            }
        }
        return c;
    }

    /// "short", "long", "capture" or "all" stand for every level of the list(s); "short:N" and the like for one.
    public List<string> Expand(IEnumerable<string> wanted)
    {
        var result = new List<string>();
        foreach (string w in wanted)
        {
            if (w == "all")
            {
                result.AddRange(Expand(["short", "long", "capture"]));
            }
            else if (lists.TryGetValue(w, out string[]? names))
            {
                result.AddRange(names.Select((_, i) => $"{w}:{(i + 1).ToString(CultureInfo.InvariantCulture)}"));
            }
            else
            {
                result.Add(w);
            }
        }
        return result;
    }

    /// The course length of a level, for sharing the races out; a level not found counts as an average one.
    public float Length(string level) => m_lengths.TryGetValue(level, out float l) ? l : 500f;
}
