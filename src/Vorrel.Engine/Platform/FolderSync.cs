using System.Runtime.InteropServices;

namespace Vorrel.Engine;

/// Makes a rename durable: on Linux and macOS a renamed file's new name reaches the disk only once its
/// folder is flushed too. Windows commits renames with the file's own flush, so there is nothing to do.
public static class FolderSync
{
    const int ReadOnly = 0;

    /// Flushes the folder's entries to disk; false (never an exception) when the platform refused.
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        try
        {
            int fd = open(folder, ReadOnly);
            if (fd < 0)
            {
                return false;
            }
            bool synced = fsync(fd) == 0;
            close(fd);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
