/*
 * Builds a throwaway content folder in the temp directory whose random level is a chosen number of
 * times longer. Make links the shipped content except random.json and config.json, which it writes
 * anew with scaled numbers. The caller uses path as the content folder and disposes the object
 * after its last use, since the folder stays on disk until then.
 */
using System.Text.Json.Nodes;
using Vorrel.Engine;

namespace Vorrel.Bench.Race;

/// A content folder like the shipped one whose random course is `length` times as long: the random level's length,
/// terrain subdivisions and trees, and the generator's curve points, all scaled (the rest is linked, not copied).
public sealed class LongCourse : IDisposable
{
    LongCourse(string path) => this.path = path;

    public string path { get; }

    public static LongCourse Make(int length)
    {
        string shipped = DataPaths.ResolveContentPath();
        string root = Path.Combine(Path.GetTempPath(), $"vorrel-course-{length}x-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "levels"));
        foreach (string entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            string name = Path.GetFileName(entry);
            // The levels folder is made as a real one: were it a link, writing random.json would
            // change the shipped file. config.json is left out for the same reason.
            if (name is "levels" or "config.json")
            {
                continue;
            }
            string to = Path.Combine(root, name);
            if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(to, entry);
            }
            else
            {
                File.CreateSymbolicLink(to, entry);
            }
        }
        foreach (string file in Directory.EnumerateFiles(Path.Combine(shipped, "levels")))
        {
            if (Path.GetFileName(file) != "random.json")
            {
                File.CreateSymbolicLink(Path.Combine(root, "levels", Path.GetFileName(file)), file);
            }
        }
        JsonNode level = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "levels", "random.json")))!;
        // Length and subdivisions grow together, so the ground keeps its point spacing: at 4, four
        // times the points span four times the distance.
        level["xScale"] = level["xScale"]!.GetValue<float>() * length;
        level["subdivisions"] = level["subdivisions"]!.GetValue<int>() * length;
        level["trees"] = level["trees"]!.GetValue<int>() * length;
        File.WriteAllText(Path.Combine(root, "levels", "random.json"), level.ToJsonString());
        JsonNode config = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "config.json")))!;
        config["randomGenerator"]!["pointCount"] = config["randomGenerator"]!["pointCount"]!.GetValue<int>() * length;
        File.WriteAllText(Path.Combine(root, "config.json"), config.ToJsonString());
        return new LongCourse(root);
    }

    public void Dispose()
    {
        // The links go first, one by one, so nothing can reach through them into the shipped content.
        foreach (string dir in new[] { path, Path.Combine(path, "levels") })
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(dir))
            {
                var info = new FileInfo(entry);
                // What is not a link (the levels folder and the two written files) is left to the
                // recursive delete at the end.
                if (info.LinkTarget is null)
                {
                    continue;
                }
                // Exists follows the link, so this tells a link to a folder from a link to a file;
                // each needs its own delete call.
                if (Directory.Exists(entry))
                {
                    Directory.Delete(entry, recursive: false);
                }
                else
                {
                    File.Delete(entry);
                }
            }
        }
        Directory.Delete(path, recursive: true);
    }
}
