namespace Vorrel.Tests.Support;

/// The shipped content with some files changed: a temporary folder of links to the shipped files, where the
/// files a test alters are real copies. Deleted on dispose.
public sealed class AlteredContent : IDisposable
{
    private readonly TempFolder m_root = new();

    public AlteredContent()
    {
        folder = Path.Combine(m_root.path, "content");
        Link(TestContent.folder, folder);
    }

    /// The content folder to boot on.
    public string folder { get; }

    /// The folder holding the content folder: a file here lies outside the content.
    public string outside => m_root.path;

    /// Replaces a content file (path relative to the content folder) with this text.
    public void Write(string relative, string text)
    {
        string path = Path.Combine(folder, relative);
        File.Delete(path);
        File.WriteAllText(path, text);
    }

    /// Replaces a content file with these bytes.
    public void Write(string relative, byte[] bytes)
    {
        string path = Path.Combine(folder, relative);
        File.Delete(path);
        File.WriteAllBytes(path, bytes);
    }

    /// The shipped text of a content file.
    public static string Shipped(string relative) => File.ReadAllText(Path.Combine(TestContent.folder, relative));

    public void Delete(string relative) => File.Delete(Path.Combine(folder, relative));

    public void Dispose() => m_root.Dispose();

    // Folders are made afresh with links to each file, so a file can be replaced without touching the shipped one.
    private static void Link(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.CreateSymbolicLink(Path.Combine(to, Path.GetFileName(file)), file);
        }
        foreach (string dir in Directory.GetDirectories(from))
        {
            Link(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }
}
