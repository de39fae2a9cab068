/*
 * Creates a folder whose name carries a new GUID, so tests do not share files, and removes it with
 * its contents on dispose.
 */
namespace Vorrel.Tests.Support;

/// A fresh folder under the temporary directory, deleted on dispose.
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "vorrel-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    /// <summary>
    /// Builds a path inside the folder and creates nothing.
    /// </summary>
    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        // An IOException, such as one from a file still open, is swallowed so that cleaning up
        // does not fail a test.
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
