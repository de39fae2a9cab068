namespace Vorrel.Engine;

/// Where the game keeps its files: the persistent data folder and the content folder.
public static class DataPaths
{
    public const string EnvironmentOverride = "VORREL_DATA_DIR";

    /// The data folder: the command line's --data-dir, else VORREL_DATA_DIR, else the platform's
    /// per-user data folder (XDG on Linux, AppData on Windows).
    public static string ResolveDataPath(string? commandLineOverride = null)
    {
        if (Chosen(commandLineOverride, EnvironmentOverride) is { } chosen)
        {
            return chosen;
        }
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Vorrel");
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Vorrel");
        }
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "vorrel");
    }

    public const string ContentEnvironmentOverride = "VORREL_CONTENT_DIR";

    /// The content folder: the command line's --content-dir, else VORREL_CONTENT_DIR, else `content/`
    /// next to the program (a build or an unpacked release), else the first `content/` holding
    /// `config.json` found upwards from it (a source checkout). Nothing found: the folder next to the program.
    public static string ResolveContentPath(string? commandLineOverride = null)
    {
        if (Chosen(commandLineOverride, ContentEnvironmentOverride) is { } chosen)
        {
            return chosen;
        }
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
        {
            return beside;
        }
        for (string? dir = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string candidate = Path.Combine(dir, "content");
            if (File.Exists(Path.Combine(candidate, "config.json")))
            {
                return candidate;
            }
        }
        return beside;
    }

    /// The folder the command line names, else the one the environment variable names, as full paths; else null.
    static string? Chosen(string? commandLineOverride, string environmentVariable)
    {
        string? chosen = !string.IsNullOrWhiteSpace(commandLineOverride) ? commandLineOverride : Environment.GetEnvironmentVariable(environmentVariable);
        return string.IsNullOrWhiteSpace(chosen) ? null : Path.GetFullPath(chosen);
    }
}
