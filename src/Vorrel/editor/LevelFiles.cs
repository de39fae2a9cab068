using System.Globalization;
using System.Text.Json;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Editor;

/// Which level file the editor opens and where it saves: always content/levels/NAME.json of the content folder
/// the game runs from, NAME taken from the catalogue's lists (or a fresh name for a new level), never a path.
public static class LevelFiles
{
    /// Prefix of the levels the editor creates.
    public const string NewPrefix = "custom_";

    private static readonly JsonSerializerOptions m_write = new(ContentJson.options) { WriteIndented = true };

    /// The level file a choice names: "short:N", "long:N", "capture:N" (N from 1) or "new" (the first free
    /// custom_NN). Null with the error when the choice names nothing to edit.
    public static string? Resolve(string choice, GameAssets assets, string contentFolder, out string error)
    {
        error = "";
        if (choice == "new")
        {
            for (int n = 1; n < 1000; n++)
            {
                string name = NewPrefix + n.ToString("00", CultureInfo.InvariantCulture);
                if (!File.Exists(PathOf(contentFolder, name)))
                {
                    return name;
                }
            }
            error = "content/levels holds custom_01 to custom_999 already";
            return null;
        }
        int colon = choice.IndexOf(':', StringComparison.Ordinal);
        string list = colon < 0 ? choice : choice[..colon];
        string[]? names = list switch
        {
            "short" => assets.shortLevels,
            "long" => assets.LongLevels,
            "capture" => assets.captureLevels,
            _ => null,
        };
        if (names == null || !int.TryParse(choice[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number < 1)
        {
            error = $"--level needs short:N, long:N, capture:N (N from 1) or new, not '{choice}'";
            return null;
        }
        if (number > names.Length)
        {
            error = $"--level {choice}: there are {names.Length} {list} levels";
            return null;
        }
        string entry = names[number - 1];
        if (entry.Length == 0 || entry == assets.randomLevel)
        {
            error = $"--level {choice} is the random level: its course is generated, there is nothing to edit";
            return null;
        }
        if (!ContentFiles.IsPlainName(entry))
        {
            error = $"--level {choice}: the catalogue names \"{entry}\", not a plain file name";
            return null;
        }
        return entry;
    }

    /// content/levels/NAME.json; NAME must be plain.
    public static string PathOf(string contentFolder, string name)
    {
        if (!ContentFiles.IsPlainName(name))
        {
            throw new ArgumentException($"\"{name}\" is not a plain level name", nameof(name));
        }
        return Path.Combine(contentFolder, LevelDataLoader.FolderName, name + ".json");
    }

    /// The level's file read and checked, or a new level's starting course when there is no file yet.
    public static LevelData Open(string contentFolder, string name)
    {
        if (!File.Exists(PathOf(contentFolder, name)))
        {
            LevelData fresh = Starter();
            fresh.name = name;
            return fresh;
        }
        return LevelDataLoader.Load(contentFolder, name);
    }

    /// A short course to start from: a flat start, one hill, a flat run to the finish, one checkpoint.
    public static LevelData Starter() => new()
    {
        levelType = LevelType.Classic,
        enviroType = EnviroType.Green,
        curve =
        [
            new CurveKeyData { time = 0f, value = 0f },
            new CurveKeyData { time = 0.15f, value = 0f },
            new CurveKeyData { time = 0.45f, value = 0.4f },
            new CurveKeyData { time = 0.75f, value = 0.1f },
            new CurveKeyData { time = 1f, value = 0.1f },
        ],
        xOffset = 0f,
        xScale = 300f,
        yOffset = 0f,
        yScale = 15f,
        subdivisions = 272,
        trees = 30,
        checkpoints = [0.5f],
        finish = 0.99f,
    };

    /// The level's JSON, as the loader reads it.
    public static string Serialize(LevelData data) => JsonSerializer.Serialize(data, m_write) + "\n";

    /// A deep copy through the file format: what a save and a reload would give.
    public static LevelData Clone(LevelData data)
    {
        LevelData copy = ContentJson.Parse<LevelData>(Serialize(data), "content/levels/" + data.name + ".json");
        copy.name = data.name;
        return copy;
    }

    /// Checks the level as the game's loader does, then writes it through a temporary file (a failed write leaves
    /// the old file whole). A level the loader would refuse is not written: the ContentException says why.
    public static string Save(string contentFolder, LevelData data)
    {
        string path = PathOf(contentFolder, data.name);
        LevelDataLoader.Check(data, $"content/{LevelDataLoader.FolderName}/{data.name}.json");
        string temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(temporary, Serialize(data));
        File.Move(temporary, path, overwrite: true);
        Debug.Log($"Level saved: {path}");
        return path;
    }
}
