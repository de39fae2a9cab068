/*
 * Launches the game's `vorrel.dll` through `dotnet` in a child process, in one of two ways. `Run`
 * blocks until the child exits and returns its exit code, both output streams and the data
 * directory it created for that call, which stays on disk so a test can read `vorrel.log` from it.
 * `Start` returns the live process at once, and the caller supplies any data directory, reads the
 * pipes and ends the process. Both set the null audio driver, but only `Run` lets the caller's
 * environment override it.
 */
using System.Diagnostics;

namespace Vorrel.Desktop.Tests;

/// Runs the `vorrel` executable as a child process: under `xvfb-run` when it is installed (a real X
/// window on a virtual display), else on the current display, else through SDL's offscreen driver.
public static class VorrelProcess
{
    public sealed record Result(int exitCode, string output, string errors, string dataDir);

    static string executable => Path.Combine(AppContext.BaseDirectory, "vorrel.dll");

    /// <summary>
    /// Looked up once, when the type is initialised; null makes `Run` start the game directly even
    /// if `useXvfb` is true.
    /// </summary>
    public static string? xvfbRun { get; } = FindOnPath("xvfb-run");

    /// `searchPath` replaces the game's PATH (inside the virtual display's session), to hide tools from it.
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, bool useXvfb = true, int timeoutSeconds = 120,
        string? searchPath = null)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "vorrel-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        ProcessStartInfo info;
        // `env` sets PATH only for the game, so `xvfb-run` still finds its own tools. Because the
        // replaced PATH may not contain `dotnet`, this process's own full path is used instead.
        string[] dotnet = searchPath is null ? ["dotnet"] : ["env", "PATH=" + searchPath, Environment.ProcessPath ?? "dotnet"];
        // The caller's arguments come last. `SavedRace` passes a second `--data-dir` this way and
        // expects its own directory to be used, while `Result.dataDir` still names the one made
        // here.
        string[] vorrel = [.. dotnet, executable, "--data-dir", dataDir, .. args];
        if (useXvfb && xvfbRun is not null)
        {
            info = new ProcessStartInfo(xvfbRun);
            // `-a` picks a free display number, so runs side by side do not collide. The screen
            // size is relied on by the test of a window larger than the display.
            foreach (string a in (string[])["-a", "-s", "-screen 0 1280x1024x24", .. vorrel])
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info = new ProcessStartInfo(vorrel[0]);
            foreach (string a in vorrel[1..])
            {
                info.ArgumentList.Add(a);
            }
        }
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        // Applied after the defaults, so a caller can replace `ALSOFT_DRIVERS`; a null value
        // removes an inherited variable rather than setting it empty.
        if (environment is not null)
        {
            foreach (var pair in environment)
            {
                if (pair.Value is null)
                {
                    info.Environment.Remove(pair.Key);
                }
                else
                {
                    info.Environment[pair.Key] = pair.Value;
                }
            }
        }
        using Process process = Process.Start(info) ?? throw new InvalidOperationException("vorrel did not start");
        // Both pipes are drained while the child runs; read only after the exit, a full pipe would
        // block the child and end in the timeout.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Kills the whole tree, since under `xvfb-run` the game is a descendant of this
            // process.
            process.Kill(true);
            throw new TimeoutException($"vorrel did not finish within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, errors.Result, dataDir);
    }

    /// Starts `vorrel` with these arguments and no virtual display of its own (headless, or on `display`),
    /// output redirected.
    public static Process Start(IEnumerable<string> args, string? display = null)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(executable);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }
        return Process.Start(info) ?? throw new InvalidOperationException("vorrel did not start");
    }

    static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
