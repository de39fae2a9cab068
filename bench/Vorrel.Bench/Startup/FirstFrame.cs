using System.Diagnostics;
using System.Globalization;

namespace Vorrel.Bench.Startup;

/// Time from the start of the game's process to its first drawn frame (goal 0.5 s) and to its loading screen (the
/// game's own first frame, after its set-up), read from the lines the window logs, over several fresh starts (each
/// with an empty data folder, as on a first run). Needs a display (Xvfb).
/// Run with: dotnet run -c Release --project bench/Vorrel.Bench -- startup [runs] [path to the vorrel executable]
public static class FirstFrame
{
    const string Note = "First frame drawn";
    // The game's first frame: its loading screen.
    const string LoadingNote = "First game frame drawn";

    public static int Run(int runs, string? executable)
    {
        executable ??= DefaultExecutable();
        if (executable == null || !File.Exists(executable))
        {
            Console.Error.WriteLine("No vorrel executable: build src/Vorrel.Desktop in Release, or pass its path.");
            return 2;
        }
        var times = new List<double>();
        var loading = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            string data = Path.Combine(Path.GetTempPath(), "vorrel-startup-" + Guid.NewGuid().ToString("N"));
            try
            {
                var start = new ProcessStartInfo(executable, ["--size", "540x960", "--frames", "1", "--data-dir", data])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using Process process = Process.Start(start)!;
                process.StandardOutput.ReadToEnd();
                process.StandardError.ReadToEnd();
                process.WaitForExit();
                string[] log = File.ReadAllLines(Path.Combine(data, "vorrel.log"));
                if (Milliseconds(log, Note) is not double first)
                {
                    Console.Error.WriteLine($"Run {i + 1}: no first frame logged (exit code {process.ExitCode}).");
                    return 1;
                }
                times.Add(first);
                // Builds older than the loading screen's line log only the first frame.
                double? screen = Milliseconds(log, LoadingNote);
                if (screen is double shown)
                {
                    loading.Add(shown);
                }
                Console.WriteLine($"run {i + 1}: first frame {first:F0} ms" + (screen is double s ? $", loading screen {s:F0} ms" : "") + " after the process started");
            }
            finally
            {
                try
                {
                    Directory.Delete(data, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }
        times.Sort();
        loading.Sort();
        Console.WriteLine($"first frame: median {times[times.Count / 2]:F0} ms, best {times[0]:F0} ms, worst {times[^1]:F0} ms (goal 500 ms)");
        if (loading.Count > 0)
        {
            Console.WriteLine($"loading screen: median {loading[loading.Count / 2]:F0} ms, best {loading[0]:F0} ms, worst {loading[^1]:F0} ms");
        }
        return 0;
    }

    /// The milliseconds of the first log line holding the note ("… NOTE 123 ms after …"), or null.
    static double? Milliseconds(string[] log, string note)
    {
        string? line = log.FirstOrDefault(l => l.Contains(note, StringComparison.Ordinal));
        if (line == null)
        {
            return null;
        }
        string ms = line[(line.IndexOf(note, StringComparison.Ordinal) + note.Length)..].Trim().Split(' ')[0];
        return double.Parse(ms, CultureInfo.InvariantCulture);
    }

    internal static string? DefaultExecutable()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vorrel.slnx")))
            {
                return Path.Combine(dir.FullName, "src", "Vorrel.Desktop", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "vorrel.exe" : "vorrel");
            }
        }
        return null;
    }
}
