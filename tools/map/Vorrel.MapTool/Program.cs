/*
 * Builds the world picture and the nations' map settings from the atlas in one run. Main reads the
 * countries, works out a Framing for each nation in Nations.all, has MapArt draw the picture, and
 * lets PatchCatalogue write the framings into the catalogue. The framings all exist before the
 * first file is written, so a nation missing from the atlas stops the run with nothing changed.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorrel.MapTool;

/// Turns the world atlas (countries-50m.json of the npm package world-atlas 2.0.2) into content/map/world.png
/// and writes each tournament nation's marker position, zoom and map offset into content/catalogue.json.
public static class Program
{
    /// <summary>
    /// Exit codes: 2 without an atlas folder, 1 when the atlas lacks a nation, 0 when done.
    /// Failures in reading, parsing or finding the root are not caught here and end the program as
    /// exceptions.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Vorrel.MapTool ATLAS_DIR [REPO_ROOT]   (ATLAS_DIR: the unpacked world-atlas package)");
            return 2;
        }
        string atlas = Path.Combine(args[0], "countries-50m.json");
        string root = args.Length > 1 ? args[1] : FindRoot(Directory.GetCurrentDirectory());
        List<Country> countries = TopoJson.ReadCountries(atlas);
        // Grouping first keeps a name that occurs twice from making ToDictionary throw; the first
        // country of that name is used.
        var byName = countries.GroupBy(c => c.name).ToDictionary(g => g.Key, g => g.First());
        var framings = new Dictionary<string, Framing>();
        foreach (var (name, atlasName) in Nations.all)
        {
            if (!byName.TryGetValue(atlasName, out Country? country))
            {
                Console.Error.WriteLine($"the atlas has no country named '{atlasName}' (nation {name})");
                return 1;
            }
            // Keyed by the catalogue's name, which PatchCatalogue looks up, whereas MapArt is
            // given the atlas names.
            framings[name] = Framing.Of(country);
        }
        string mapFolder = Path.Combine(root, "content", "map");
        Directory.CreateDirectory(mapFolder);
        File.WriteAllBytes(Path.Combine(mapFolder, "world.png"), MapArt.Draw(countries, [.. Nations.all.Select(n => n.atlas)]));
        PatchCatalogue(Path.Combine(root, "content", "catalogue.json"), framings);
        foreach (var (name, _) in Nations.all)
        {
            Framing f = framings[name];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: marker ({f.markerX}, {f.markerY}) zoom {f.zoom}"));
        }
        return 0;
    }

    /// Sets mapPosition, zoomLvl and zoomOffset of every catalogue nation the tool knows; other fields stay.
    private static void PatchCatalogue(string path, Dictionary<string, Framing> framings)
    {
        // Trailing commas are accepted when reading but are gone after the file is written back.
        var options = new JsonDocumentOptions { AllowTrailingCommas = true };
        JsonNode catalogue = JsonNode.Parse(File.ReadAllText(path), documentOptions: options)!;
        foreach (JsonNode? nation in catalogue["listNationInfos"]!.AsArray())
        {
            string name = nation!["name"]!.GetValue<string>();
            // A catalogue nation without a framing only gives a warning and keeps the values it
            // has.
            if (!framings.TryGetValue(name, out Framing f))
            {
                Console.Error.WriteLine($"warning: catalogue nation '{name}' is not on the map");
                continue;
            }
            (double ox, double oy) = f.offset;
            nation["zoomLvl"] = f.zoom;
            // The offset comes from the already rounded marker and zoom, so the stored values
            // agree: marker (100, -50) at zoom 2.5 gives (-250, 125).
            nation["zoomOffset"] = new JsonArray(Math.Round(ox, 1), Math.Round(oy, 1));
            nation["mapPosition"] = new JsonArray(f.markerX, f.markerY);
        }
        var write = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        File.WriteAllText(path, catalogue.ToJsonString(write) + "\n");
    }

    /// <summary>
    /// Climbs from the given folder towards the drive's root and returns the first folder that
    /// holds Vorrel.slnx, so the tool also works from a subfolder of the repository.
    /// </summary>
    private static string FindRoot(string from)
    {
        for (DirectoryInfo? d = new(from); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Vorrel.slnx")))
            {
                return d.FullName;
            }
        }
        throw new DirectoryNotFoundException("run inside the repository or pass its root");
    }
}
