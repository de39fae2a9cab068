/*
 * Reads the catalogue JSON into plain lists of name pairs. Load walks a fixed table of array
 * names, then the nations, and fetches each property through Required, so a missing one stops the
 * load with the file and property named.
 */
using System.Text.Json;

namespace Vorrel.IconTool;

/// The parts of content/catalogue.json that name pictures.
public sealed class Catalogue
{
    /// (icon name, content name) per item kind, in catalogue order.
    public readonly Dictionary<string, List<(string icon, string content)>> items = [];
    /// (nation name, flag sprite name) in catalogue order.
    public readonly List<(string nation, string sprite)> nations = [];

    private static readonly (string key, string kind)[] m_arrays =
    [
        ("unlockableRealistCarScriptableArray", "car"),
        ("unlockableRealistBodyScriptableArray", "body"),
        ("unlockableRealistWheelScriptableArray", "wheel"),
        ("unlockableRealistFlagScriptableArray", "flag"),
        ("unlockableRealistFxScriptableArray", "trail"),
    ];

    public static Catalogue Load(string path)
    {
        // The document is disposed on return, which is fine for the result because GetString
        // yields ordinary strings that do not depend on it.
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var result = new Catalogue();
        foreach (var (key, kind) in m_arrays)
        {
            var list = new List<(string, string)>();
            foreach (var item in Required(root, key, path).EnumerateArray())
            {
                list.Add((Required(item, "icon", path).GetString()!, Required(item, "contentToLoad", path).GetString()!));
            }
            // Stored even when the array is empty, so each kind in the table has an entry after a
            // successful load.
            result.items[kind] = list;
        }
        foreach (var nation in Required(root, "listNationInfos", path).EnumerateArray())
        {
            result.nations.Add((Required(nation, "name", path).GetString()!, Required(nation, "flagSprite", path).GetString()!));
        }
        return result;
    }

    /// <summary>
    /// Checks presence only. A property that exists with a null value passes.
    /// </summary>
    private static JsonElement Required(JsonElement element, string name, string path) =>
        element.TryGetProperty(name, out var value) ? value : throw new InvalidDataException($"{path}: missing '{name}'");
}
