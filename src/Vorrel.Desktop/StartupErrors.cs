using Vorrel.Engine;

namespace Vorrel.Desktop;

/// Problems that stop the game before it can run. The player gets one line on standard error naming the
/// file or folder and what to do; the full detail goes to the log. Such a start ends with exit code 2.
public static class StartupErrors
{
    public const int ExitCode = 2;

    /// Exit code of a run ended by a fault of the game itself (not something the player can mend).
    public const int FaultExitCode = 1;

    /// The log of a start whose data folder cannot be used (the usual log lives in that folder).
    public static string fallbackLogPath => Path.Combine(Path.GetTempPath(), $"vorrel-startup-{Environment.UserName}.log");

    /// Null when the data folder is a folder the game may write, else what is wrong and what to do.
    public static string? CheckDataFolder(string path)
    {
        if (File.Exists(path))
        {
            return $"the data folder {path} is a file; move the file away or pass --data-dir a folder";
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {path} cannot be created ({e.Message}); pass --data-dir a folder you may write to";
        }
        // Permissions alone do not tell (a read-only mount, an ACL): try to write.
        string probe = Path.Combine(path, $".vorrel-write-test-{Environment.ProcessId}");
        try
        {
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {path} is read-only ({e.Message}); make it writable or pass --data-dir another folder";
        }
        return null;
    }

    /// Null when the content folder is there, else what is wrong and what to do.
    public static string? CheckContentFolder(string path)
        => Directory.Exists(path) ? null
            : $"the content folder {path} is missing; reinstall the game (content/ belongs beside the program) or pass --content-dir the game's content folder";

    /// Tells the player about a start that cannot go on and logs it; returns the exit code.
    public static int Report(string problem, Exception? detail, string? dataPath, TextWriter errors, int code = ExitCode)
    {
        string log = dataPath is null ? fallbackLogPath : Path.Combine(dataPath, "vorrel.log");
        using (var sink = new FileLogSink(log))
        {
            sink.Write(LogLevel.Error, detail is null ? "Cannot start: " + problem : $"Cannot start: {problem}\n{detail}");
        }
        errors.WriteLine($"vorrel: {problem} (details in {log}).");
        return code;
    }

    /// Reports an exception that ended the run: the player's problem (exit code 2) or the game's own fault (1).
    public static int Report(Exception e, string dataPath, string contentPath, TextWriter errors)
        => Report(Describe(e, contentPath, out bool fault), e, dataPath, errors, fault ? FaultExitCode : ExitCode);

    /// The line for an exception that stopped the start: a content file names its full path and the fix.
    public static string Describe(Exception e, string contentPath, out bool fault)
    {
        fault = false;
        const string prefix = "content/";
        if (e is ContentException content)
        {
            string file = content.file.StartsWith(prefix, StringComparison.Ordinal)
                ? Path.Combine(contentPath, content.file[prefix.Length..]) : content.file;
            if (e.InnerException is FileNotFoundException or DirectoryNotFoundException)
            {
                return $"the content file {file} is missing; reinstall the game or pass --content-dir a complete content folder";
            }
            string problem = e.Message.StartsWith(content.file + ": ", StringComparison.Ordinal) ? e.Message[(content.file.Length + 2)..] : e.Message;
            return $"the content file {file} is broken ({problem}); reinstall the game or pass --content-dir a complete content folder";
        }
        if (e is FileNotFoundException { FileName: { } missing } && Path.GetFullPath(missing).StartsWith(contentPath, StringComparison.Ordinal))
        {
            return $"the content file {missing} is missing or broken; reinstall the game or pass --content-dir a complete content folder";
        }
        fault = true;
        return $"the game stopped on an unexpected error ({e.GetType().Name}: {e.Message}); please report it with the log";
    }
}
