using Vorrel.Engine;

namespace Vorrel;

/// Files the catalogue names inside a folder of the content (icons, flag pictures): plain names only, so no
/// name can reach outside the folder; a missing or unreadable file is a warning, not a stop.
public static class ContentFiles
{
    /// The bytes of content/`folder`/`name``extension`, or null after a warning that says what the file was for.
    public static byte[]? Read(string folder, string name, string extension, string purpose)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            Debug.LogWarning($"{purpose} name \"{name}\" is not a plain name");
            return null;
        }
        string path = Path.Combine(Application.contentPath, folder, name + extension);
        try
        {
            if (!File.Exists(path))
            {
                Debug.LogWarning($"No file {path} for the {purpose.ToLowerInvariant()} \"{name}\"");
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{purpose} {path} not read: {e.Message}");
            return null;
        }
    }
}
