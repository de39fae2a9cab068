namespace Vorrel.Engine;

/// Where the game keeps its files: the persistent data folder and the content folder.
public static class DataPaths
{
    public const string EnvironmentOverride = "VORREL_DATA_DIR";

    /// The data folder: the command line's --data-dir, else VORREL_DATA_DIR, else the platform's
    /// per-user data folder (XDG on Linux, AppData on Windows).
    public static string ResolveDataPath(string? commandLineOverride = null)
    {
        if (!string.IsNullOrWhiteSpace(commandLineOverride))
        {
            return Path.GetFullPath(commandLineOverride);
        }
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentOverride);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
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

    /// The content folder: next to the executable when shipped, else found upwards from it (a source checkout).
    public static string ResolveContentPath()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir is not null)
        {
            string candidate = Path.Combine(dir, "content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
            dir = Path.GetDirectoryName(dir);
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
