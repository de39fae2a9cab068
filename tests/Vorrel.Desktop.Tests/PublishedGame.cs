using System.Diagnostics;
using System.Reflection;

namespace Vorrel.Desktop.Tests;

/// The game as a player gets it: `dotnet publish` of the desktop project (framework-dependent, the
/// configuration these tests were built in) into a temporary folder far from the checkout, run through
/// its own `vorrel` launcher.
public sealed class PublishedGame : IDisposable
{
    public sealed record Result(int exitCode, string output, string errors);

    public PublishedGame()
    {
        folder = Path.Combine(Path.GetTempPath(), "vorrel-published-" + Guid.NewGuid().ToString("N"));
        string project = Path.Combine(RepositoryRoot(), "src", "Vorrel.Desktop");
        string configuration = typeof(PublishedGame).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        // The test build has just built the project; publishing reuses it, so this takes seconds.
        Result publish = Start("dotnet", ["publish", project, "--no-build", "-c", configuration, "-o", folder, "-nodeReuse:false", "-p:UseSharedCompilation=false"],
            Path.GetTempPath(), null, 300);
        if (publish.exitCode != 0)
        {
            throw new InvalidOperationException($"dotnet publish failed ({publish.exitCode}):\n{publish.output}\n{publish.errors}");
        }
        // Like an unpacked archive, readable by every user (some tests run it as another user), whatever the umask.
        if (!OperatingSystem.IsWindows())
        {
            Start("chmod", ["-R", "a+rX", folder], Path.GetTempPath(), null, 60);
        }
    }

    /// The published folder: `vorrel`, its libraries and `content/`.
    public string folder { get; }

    public string launcher => Path.Combine(folder, OperatingSystem.IsWindows() ? "vorrel.exe" : "vorrel");

    /// A copy of the published folder, with `change` applied to the copy's content folder.
    public string CopyWith(Action<string> change)
    {
        string copy = Path.Combine(Path.GetTempPath(), "vorrel-copy-" + Guid.NewGuid().ToString("N"));
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Path.Combine(copy, "vorrel"), File.GetUnixFileMode(launcher));
        }
        change(Path.Combine(copy, "content"));
        return copy;
    }

    /// Runs a launcher from the working folder `cwd`; `asUser` (a uid) runs it as that user and group (setpriv, as root).
    public static Result Run(string launcher, string cwd, IEnumerable<string> args, string? asUser = null, IDictionary<string, string>? environment = null,
        int timeoutSeconds = 180)
        => asUser is null
            ? Start(launcher, args, cwd, environment, timeoutSeconds)
            : Start("setpriv", ["--reuid=" + asUser, "--regid=" + asUser, "--clear-groups", launcher, .. args], cwd, environment, timeoutSeconds);

    static Result Start(string file, IEnumerable<string> args, string cwd, IDictionary<string, string>? environment, int timeoutSeconds)
    {
        var info = new ProcessStartInfo(file)
        {
            WorkingDirectory = cwd,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        info.Environment["DOTNET_NOLOGO"] = "1";
        info.Environment["DOTNET_CLI_USE_MSBUILD_SERVER"] = "0";
        // The checkout's content must not be found by any other way than beside the program.
        info.Environment.Remove("VORREL_CONTENT_DIR");
        info.Environment.Remove("VORREL_DATA_DIR");
        foreach (var pair in environment ?? new Dictionary<string, string>())
        {
            info.Environment[pair.Key] = pair.Value;
        }
        using Process process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(true);
            throw new TimeoutException($"{file} did not finish within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Vorrel.slnx")))
        {
            dir = Path.GetDirectoryName(dir);
        }
        return dir ?? throw new InvalidOperationException("the tests run outside the repository");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
