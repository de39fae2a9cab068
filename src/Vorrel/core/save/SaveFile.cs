using Vorrel.Engine;

namespace Vorrel;

/// Crash-safe storage of the progress record. A save goes to a temporary file in the same folder, is flushed to
/// disk and renamed over the save file, the previous good file kept as a backup. An unreadable file is moved
/// aside, never deleted, and the backup is tried before the player starts anew.
internal static class SaveFile
{
    /// Larger files are not ours: the record is about a kilobyte.
    private const long MaxFileBytes = 16L * 1024 * 1024;
    private const int KeptAsideCount = 10;
    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    private const string AsideMarker = ".bad-";

    public static string BackupPath(string path) => path + BackupSuffix;

    public static byte[] Encode(SavedDatas record) => SaveStream.Encode(SavedDatasJson.ToUtf8(record));

    /// Writes the record; false (and the reason logged) when it could not be made durable.
    public static bool Write(string path, SavedDatas record)
    {
        string temp = path + TempSuffix;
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
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"Save file not written ({path}): {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// Reads the save file, else its backup; every unreadable file is moved aside. Null when neither gives a record.
    public static SavedDatas? Load(string path)
    {
        string backup = BackupPath(path);
        if (File.Exists(path))
        {
            SavedDatas? record = TryRead(path, out string? error);
            if (record != null)
            {
                return record;
            }
            Debug.LogError($"Save file unreadable ({error}); moved aside to {MoveAside(path)}");
        }
        if (File.Exists(backup))
        {
            SavedDatas? record = TryRead(backup, out string? error);
            if (record != null)
            {
                Debug.LogWarning($"Progress restored from the backup save file {backup}");
                return record;
            }
            Debug.LogError($"Backup save file unreadable ({error}); moved aside to {MoveAside(backup)}");
            Debug.LogWarning("No readable save file: the player starts anew");
        }
        return null;
    }

    /// The record held by one file, or null with the reason.
    internal static SavedDatas? TryRead(string file, out string? error)
    {
        try
        {
            long length = new FileInfo(file).Length;
            if (length == 0)
            {
                error = "empty file";
                return null;
            }
            if (length > MaxFileBytes)
            {
                error = $"{length} bytes is too large";
                return null;
            }
            byte[] bytes = File.ReadAllBytes(file);
            string json = SaveStream.Decode(bytes);
            var record = new SavedDatas();
            SavedDatasJson.Overwrite(record, json);
            error = null;
            return record;
        }
        catch (Exception e) when (e is not OutOfMemoryException and not StackOverflowException)
        {
            error = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    private static string MoveAside(string file)
    {
        string aside = $"{file}{AsideMarker}{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff}";
        for (int i = 1; File.Exists(aside); i++)
        {
            aside = $"{file}{AsideMarker}{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff}-{i}";
        }
        try
        {
            File.Move(file, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not move {file} aside: {e.Message}");
            return "(not moved)";
        }
        PruneAside(file);
        return aside;
    }

    /// Keeps the newest files set aside so that repeated faults cannot fill the disk.
    private static void PruneAside(string file)
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
            string[] aside = Directory.GetFiles(folder, Path.GetFileName(file) + AsideMarker + "*");
            if (aside.Length <= KeptAsideCount)
            {
                return;
            }
            // The names carry the time they were set aside: newest first.
            Array.Sort(aside, (a, b) => string.CompareOrdinal(b, a));
            for (int i = KeptAsideCount; i < aside.Length; i++)
            {
                TryDelete(aside[i]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not prune old unreadable save files: {e.Message}");
        }
    }

    private static void TryDelete(string file)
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
