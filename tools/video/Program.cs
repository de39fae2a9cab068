
/*
 * Parses the options and then works in one of two roles. Without --only it starts its own
 * executable once per guide scenario, one after another, and passes the folders on. With --only it
 * opens a RecorderGame for the scenario of that name, waits for it to close and writes the
 * resulting clip to the output folder. Exit codes are 2 for a bad command line, 1 for a scenario
 * that was not recorded, and otherwise 0 or the code of the child that failed.
 */
namespace Vorrel.VideoRecorder;

/// Records the guide videos from the game itself: each scenario races a level in a window, the autopilot
/// drives up to the moment shown, then a scripted finger plays the hint while frames are captured as JPEG
/// into a .vclip file. Needs a display (xvfb-run works).
public static class Program
{
    public static int Main(string[] args)
    {
        // Replaced when --out is given; otherwise the clips go into the repository's own content
        // folder.
        string output = Path.Combine(FindRoot(), "content", VideoFolderName);
        string? only = null;
        string? sheets = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following argument, so an option left without its value falls
                // to the default case and prints the usage. The ++i takes the value, and the loop
                // then moves past it.
                case "--out" when i + 1 < args.Length:
                    output = Path.GetFullPath(args[++i]);
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                case "--sheets" when i + 1 < args.Length:
                    sheets = Path.GetFullPath(args[++i]);
                    break;
                default:
                    Console.Error.WriteLine("usage: vorrel-record-video [--out FOLDER] [--only NAME] [--sheets FOLDER]");
                    return 2;
            }
        }
        Directory.CreateDirectory(output);
        string content = Path.Combine(FindRoot(), "content");
        if (only == null)
        {
            // One window per process: the windowing library does not take a second game in one process.
            foreach (Scenario scenario in Scenario.guides)
            {
                // The first child that fails ends the batch with its code; clips written before it
                // stay.
                int code = RunChild(scenario.name, output, sheets);
                if (code != 0)
                {
                    return code;
                }
            }
            return 0;
        }
        foreach (Scenario scenario in Scenario.guides)
        {
            if (scenario.name != only)
            {
                continue;
            }
            // A folder with a fresh name gives the game empty storage, so nothing saved by an
            // earlier recording can alter this one.
            string data = Path.Combine(Path.GetTempPath(), "vorrel-record-" + Guid.NewGuid().ToString("N"));
            using var game = new RecorderGame(scenario, content, data);
            if (sheets != null)
            {
                Directory.CreateDirectory(sheets);
                game.sheetPath = Path.Combine(sheets, scenario.name + "-sheet.png");
            }
            // Blocks until the game exits by itself or its window is closed. A null clip
            // afterwards means that the script did not reach its end.
            game.Run();
            if (game.clip == null)
            {
                Console.Error.WriteLine($"{scenario.name}: not recorded ({game.failure ?? "no frames"})");
                return 1;
            }
            string path = Path.Combine(output, scenario.name + VideoClip.Extension);
            File.WriteAllBytes(path, game.clip.ToBytes());
            Console.WriteLine($"{scenario.name}: {game.clip.frames.Count} frames {game.clip.width}x{game.clip.height} at {game.clip.frameRate} fps, {new FileInfo(path).Length / 1024} KB -> {path}");
            TryDelete(data);
        }
        return 0;
    }

    private const string VideoFolderName = "video";

    private static int RunChild(string name, string output, string? sheets)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // ArgumentList quotes each entry by itself, so folders with spaces arrive whole.
        foreach (string arg in (string[])["--only", name, "--out", output])
        {
            start.ArgumentList.Add(arg);
        }
        if (sheets != null)
        {
            start.ArgumentList.Add("--sheets");
            start.ArgumentList.Add(sheets);
        }
        using System.Diagnostics.Process child = System.Diagnostics.Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }

    /// The repository root: the folder holding content/ above this tool.
    private static string FindRoot()
    {
        // Climbs from the folder of the executable until GetDirectoryName returns null at the
        // drive's root. Both marks are required, so a build folder with just a copy of content/ is
        // passed over.
        for (string? dir = AppContext.BaseDirectory; dir != null; dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(Path.Combine(dir, "content")) && File.Exists(Path.Combine(dir, "Vorrel.slnx")))
            {
                return dir;
            }
        }
        // No such folder above the executable: the current directory is used instead.
        return Directory.GetCurrentDirectory();
    }

    /// <summary>
    /// A temporary folder that cannot be removed is left behind, and the finished recording still
    /// counts as a success.
    /// </summary>
    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
