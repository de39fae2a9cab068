using Vorrel.Engine;

namespace Vorrel;

/// Crash-safe storage of the progress record. A save goes to a temporary file in the same folder, is flushed to
/// disk and renamed over the save file, the previous good file kept as a backup. An unreadable file is moved
/// aside, never deleted; the newest complete copy (a finished temporary file, then the backup) is tried before
/// the player starts anew. A file the game may not read is left where it is.
internal static partial class SaveFile
{
    /// Larger files are not ours: the record is about a kilobyte.
    private const long MaxFileBytes = 16L * 1024 * 1024;
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";

    public static string BackupPath(string path) => path + BackupSuffix;

    public static string TempPath(string path) => path + TempSuffix;

    public static byte[] Encode(SavedDatas record) => SaveStream.Encode(SavedDatasJson.ToUtf8(record));

    /// Reads a file's bytes; tests replace it to refuse access, which a test run as root cannot arrange.
    internal static Func<string, byte[]> readAllBytes { get; set; } = File.ReadAllBytes;

    /// Writes the record; false (and the reason logged) when it could not be made durable.
    public static bool Write(string path, SavedDatas record)
    {
        string temp = TempPath(path);
        try
        {
            byte[] bytes = Encode(record);
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                File.Move(path, BackupPath(path), overwrite: true);
            }
            File.Move(temp, path, overwrite: false);
            // The renames live in the folder: flush it, or a power cut can bring the old names back.
            FolderSync.Flush(string.IsNullOrEmpty(folder) ? "." : folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string reason = Directory.Exists(path) ? "a folder has the save file's name" : e.Message;
            Debug.LogError($"Save file not written ({path}): {reason}");
            TryDeleteTemp(temp);
            return false;
        }
    }

    /// Reads the save file, else a finished temporary file, else the backup; every unreadable file is moved aside.
    /// Null when none gives a record; `forbidden` when a file is there that the game may not read, which is left
    /// in place and must not be overwritten.
    public static SavedDatas? Load(string path, out bool forbidden)
    {
        forbidden = false;
        string backup = BackupPath(path);
        if (File.Exists(path))
        {
            ReadResult main = TryRead(path);
            if (main.record != null)
            {
                return Accept(path, main);
            }
            if (main.forbidden)
            {
                forbidden = true;
                ReportForbidden(path, main.error);
                return null;
            }
            Debug.LogError($"Save file unreadable ({main.error}); moved aside to {MoveAside(path)}");
        }
        // A kill between the two renames of a save leaves a finished temporary file newer than the backup.
        string temp = TempPath(path);
        if (File.Exists(temp))
        {
            ReadResult unfinished = TryRead(temp);
            if (unfinished.record != null)
            {
                Debug.LogWarning($"Progress restored from the last save's temporary file {temp}");
                return Accept(temp, unfinished);
            }
            // A torn temporary file is a save that never finished, not player data: the next save replaces it.
            Debug.Log($"Unfinished save file ignored ({unfinished.error}): {temp}");
        }
        if (File.Exists(backup))
        {
            ReadResult old = TryRead(backup);
            if (old.record != null)
            {
                Debug.LogWarning($"Progress restored from the backup save file {backup}");
                return Accept(backup, old);
            }
            if (old.forbidden)
            {
                forbidden = true;
                ReportForbidden(backup, old.error);
                return null;
            }
            Debug.LogError($"Backup save file unreadable ({old.error}); moved aside to {MoveAside(backup)}");
            Debug.LogWarning("No readable save file: the player starts anew");
        }
        return null;
    }

    /// The record held by one file, or null with the reason.
    internal static SavedDatas? TryRead(string file, out string? error)
    {
        ReadResult result = TryRead(file);
        error = result.error;
        return result.record;
    }

    internal readonly record struct ReadResult(SavedDatas? record, List<string>? problems, string? error, bool forbidden);

    internal static ReadResult TryRead(string file)
    {
        try
        {
            long length = new FileInfo(file).Length;
            if (length == 0)
            {
                return new ReadResult(null, null, "empty file", false);
            }
            if (length > MaxFileBytes)
            {
                return new ReadResult(null, null, $"{length} bytes is too large", false);
            }
            byte[] bytes = readAllBytes(file);
            string json = SaveStream.Decode(bytes);
            var record = new SavedDatas();
            var problems = new List<string>();
            SavedDatasJson.Overwrite(record, json, problems);
            return new ReadResult(record, problems.Count > 0 ? problems : null, null, false);
        }
        catch (UnauthorizedAccessException e)
        {
            return new ReadResult(null, null, e.Message, true);
        }
        catch (Exception e) when (e is not OutOfMemoryException and not StackOverflowException)
        {
            return new ReadResult(null, null, $"{e.GetType().Name}: {e.Message}", false);
        }
    }

    /// A record read with bad members keeps the rest; the original is copied aside for inspection.
    private static SavedDatas Accept(string file, ReadResult read)
    {
        if (read.problems is { } problems)
        {
            foreach (string problem in problems)
            {
                Debug.LogWarning($"Save file {file}: {problem}");
            }
            Debug.LogWarning($"Save file {file} read with {problems.Count} bad member(s); the original is copied to {CopyAside(file)}");
        }
        return read.record!;
    }

    private static void ReportForbidden(string file, string? error) =>
        Debug.LogError($"Save file {file} may not be read ({error}); it is left in place and this session's progress is kept in memory only");

    private static void TryDeleteTemp(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not delete {file}: {e.Message}");
        }
    }
}
