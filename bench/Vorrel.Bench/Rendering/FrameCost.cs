using System.Diagnostics;

namespace Vorrel.Bench.Rendering;

/// Our CPU per drawn frame without the GL driver (goal 0.83 ms, 5 % of 16.7 ms), with the draw calls (goal under 80)
/// and triangles, on a seeded random race (540 × 960 unless a size is given) driven by the autoplay: the window's
/// `--frame-stats` summary (the runtime tick timed frame by frame, less the time inside GL calls), over several fresh
/// starts. Each frame advances the game by 1/60 s (`--steady`), so every run of a seed draws the same frames. Needs a
/// display (Xvfb); pin it to one core (`taskset`) to keep other work off the measured thread. Run with:
/// dotnet run -c Release --project bench/Vorrel.Bench -- frames [runs] [vorrel path or -] [course length] [WxH]
public static class FrameCost
{
    /// The start of the window's summary line (`Note` in the desktop backend).
    const string Note = "Frame stats:";

    public static int Run(int runs, string? executable, int length, string size = "540x960")
    {
        executable ??= Startup.FirstFrame.DefaultExecutable();
        if (executable == null || !File.Exists(executable))
        {
            Console.Error.WriteLine("No vorrel executable: build src/Vorrel.Desktop in Release, or pass its path.");
            return 2;
        }
        using var content = length > 1 ? Race.LongCourse.Make(length) : null;
        for (int i = 0; i < runs; i++)
        {
            string data = Path.Combine(Path.GetTempPath(), "vorrel-frames-" + Guid.NewGuid().ToString("N"));
            try
            {
                var args = new List<string> { "--size", size, "--seed", (3 + i).ToString(), "--level", "random", "--autoplay",
                    "--ads", "instant", "--frames", "1800", "--frame-stats", "--steady", "--data-dir", data };
                if (content != null)
                {
                    args.AddRange(["--content-dir", content.path]);
                }
                var start = new ProcessStartInfo(executable, args) { RedirectStandardOutput = true, RedirectStandardError = true };
                start.Environment["ALSOFT_DRIVERS"] = "null";
                using Process process = Process.Start(start)!;
                process.StandardOutput.ReadToEnd();
                process.StandardError.ReadToEnd();
                process.WaitForExit();
                string? line = File.ReadLines(Path.Combine(data, "vorrel.log")).FirstOrDefault(l => l.Contains(Note, StringComparison.Ordinal));
                Console.WriteLine(line == null ? $"run {i + 1}: no frame stats logged (exit code {process.ExitCode})"
                    : $"run {i + 1} (seed {3 + i}, {size}{(length > 1 ? $", {length}x course" : "")}): {line[(line.IndexOf(Note, StringComparison.Ordinal) + Note.Length)..].Trim()}");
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
        return 0;
    }
}
