using Vorrel.IconTool.Icons;
using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool;

/// Draws every icon, nation flag and flag cloth the catalogue names into content/, plus a contact sheet.
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var preview = args.Length == 3 && args[0] == "--preview";
            var root = !preview && args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot();
            var content = Path.Combine(root, "content");
            var jobs = Planner.Plan(Catalogue.Load(Path.Combine(content, "catalogue.json")));
            if (preview)
            {
                // Tuning aid: the matching pictures at full size in one strip, nothing else written.
                var strip = jobs.Where(j => j.name.StartsWith(args[1], StringComparison.Ordinal)).Select(j => (j, j.render())).ToList();
                PngEncoder.Save(ContactSheet.Strip(strip), args[2]);
                return 0;
            }
            var pictures = new List<(IconJob, Canvas)>();
            var sizes = new Dictionary<string, (int, int)>();
            foreach (var job in jobs)
            {
                var image = job.render();
                PngEncoder.Save(image, Path.Combine(content, job.file));
                pictures.Add((job, image));
                sizes[job.name] = (image.width, image.height);
            }
            Manifest.Write(Path.Combine(content, "icons", "icons.json"), jobs, sizes);
            // The program's icon: a PNG for Linux desktops, an .ico for the Windows executable.
            var appIcon = AppIcon.Draw();
            var appIcons = Path.Combine(root, "src", "Vorrel.Desktop", "icons");
            PngEncoder.Save(appIcon, Path.Combine(appIcons, "vorrel.png"));
            IcoEncoder.Save(appIcon, AppIcon.icoSizes, Path.Combine(appIcons, "vorrel.ico"));
            var sheet = Path.Combine(root, "tools", "icons", "contact-sheet.png");
            // Grouped by kind so like sits next to like; cloths last, after the nation flags.
            string[] order = ["car", "body", "wheel", "flag", "trail", "nation", "cloth"];
            var grouped = pictures.OrderBy(p => Array.IndexOf(order, p.Item1.kind)).ToList();
            PngEncoder.Save(ContactSheet.Build(grouped), sheet);
            Console.WriteLine($"{jobs.Count} pictures written under {content}; contact sheet {sheet}");
            return 0;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine("icon tool: " + e.Message);
            return 1;
        }
    }

    /// The repository root: the nearest folder upwards holding content/catalogue.json.
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "content", "catalogue.json")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidDataException("run inside the repository or pass its root as the first argument");
    }
}
