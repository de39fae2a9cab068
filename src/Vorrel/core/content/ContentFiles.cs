using Vorrel.Engine;

namespace Vorrel;

/// Files the catalogue names inside a folder of the content (levels, icons, flag pictures): plain names only,
/// so no name can reach outside the folder.
public static class ContentFiles
{
    /// A name that stays inside its folder: not empty, no folder separator, no "..".
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', '\0']) < 0 && !name.Contains("..", StringComparison.Ordinal);

    /// The bytes of `contentFolder`/`folder`/`name``extension`; a name that is not plain, a missing or an
    /// unreadable file throws a ContentException naming the file.
    public static byte[] ReadFile(string contentFolder, string folder, string name, string extension)
    {
        string shown = $"content/{folder}/{name}{extension}";
        if (!IsPlainName(name))
        {
            throw new ContentException(shown, "(name)", $"\"{name}\" is not a plain name");
        }
        string path = Path.Combine(contentFolder, folder, name + extension);
        try
        {
            if (!File.Exists(path))
            {
                throw new ContentException(shown, "(file)", $"no such file at {path}");
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(shown, "(file)", $"cannot be read: {e.Message}", e);
        }
    }

    /// The bytes of content/`folder`/`name``extension`, or null after a warning that says what the file was for:
    /// a missing or unreadable file is a warning, not a stop.
    public static byte[]? Read(string folder, string name, string extension, string purpose)
    {
        try
        {
            return ReadFile(Application.contentPath, folder, name, extension);
        }
        catch (ContentException e)
        {
            Debug.LogWarning($"{purpose} \"{name}\" not read: {e.Message}");
            return null;
        }
    }
}
