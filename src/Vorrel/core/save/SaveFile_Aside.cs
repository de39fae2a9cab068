using Vorrel.Engine;

namespace Vorrel;

internal static partial class SaveFile
{
    private const string AsideMarker = ".bad-";

    /// Copies set aside may use this much disk; beyond it the earliest copies are the ones kept, so a fault
    /// that repeats cannot push out the file that shows how it began. Moves cost no space and are always made.
    internal const long AsideCopyBudgetBytes = 64L * 1024 * 1024;

    /// Renames the file out of the way; it is never deleted.
    private static string MoveAside(string file)
    {
        string aside = AsideName(file);
        try
        {
            File.Move(file, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not move {file} aside: {e.Message}");
            return "(not moved)";
        }
    }

    private static string CopyAside(string file)
    {
        try
        {
            long used = AsideBytes(file);
            long size = new FileInfo(file).Length;
            if (used + size > AsideCopyBudgetBytes)
            {
                Debug.LogWarning($"Files set aside already take {used} bytes: {file} is not copied, the earlier ones are kept");
                return "(not copied)";
            }
            string aside = AsideName(file);
            File.Copy(file, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not copy {file} aside: {e.Message}");
            return "(not copied)";
        }
    }

    /// The name carries the time it was set aside, and a number when that time is taken.
    private static string AsideName(string file)
    {
        string stamp = $"{file}{AsideMarker}{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff}";
        string aside = stamp;
        for (int i = 1; File.Exists(aside); i++)
        {
            aside = $"{stamp}-{i}";
        }
        return aside;
    }

    /// Bytes taken by every file set aside next to the save file (its backup's and temporary file's included).
    private static long AsideBytes(string file)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        long total = 0;
        foreach (string aside in Directory.EnumerateFiles(folder, SavedDatas.FileName + "*" + AsideMarker + "*"))
        {
            total += new FileInfo(aside).Length;
        }
        return total;
    }
}
