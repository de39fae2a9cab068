namespace Vorrel.Engine;

/// Keeps an append-only file (a log) to a bounded size: once it reaches its cap it becomes NAME.1, the older
/// NAME.1 becomes NAME.2 and so on; the oldest beyond `keep` is deleted.
public static class FileRotation
{
    /// Rotates `path` when `incoming` more bytes would take it past `maxBytes`; true when it did.
    public static bool RotateIfLarger(string path, long maxBytes, int keep, long incoming = 0)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length == 0 || info.Length + incoming <= maxBytes)
            {
                return false;
            }
            Rotate(path, keep);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be moved (open elsewhere on Windows, a read-only folder) just grows on.
            return false;
        }
    }

    /// Moves `path` to `path.1`, shifting the older copies up; the one past `keep` goes.
    public static void Rotate(string path, int keep)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        File.Delete($"{path}.{keep}");
        for (int i = keep - 1; i >= 1; i--)
        {
            string older = $"{path}.{i}";
            if (File.Exists(older))
            {
                File.Move(older, $"{path}.{i + 1}");
            }
        }
        File.Move(path, path + ".1");
    }
}
