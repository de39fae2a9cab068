/*
 * Checks that FolderSync.Flush returns true for an existing folder, while a missing one gives true
 * on Windows and false elsewhere, without throwing.
 */
namespace Vorrel.Engine.Tests.Platform;

public class FolderSyncTests
{
    [Fact]
    public void A_folder_is_flushed_and_a_missing_one_is_reported_without_an_exception()
    {
        string folder = Directory.CreateTempSubdirectory("vorrel-sync-").FullName;
        try
        {
            Assert.True(FolderSync.Flush(folder));
            Assert.Equal(OperatingSystem.IsWindows(), FolderSync.Flush(Path.Combine(folder, "missing")));
        }
        finally
        {
            Directory.Delete(folder);
        }
    }
}
