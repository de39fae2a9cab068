using Vorrel.Engine;

namespace Vorrel;

/// Made-up player nicknames for the opponents' name tags, one per line of content/nicknames.txt.
public static class NicknameGenerator
{
    /// The resource's file name in the content folder.
    public const string FileName = "nicknames.txt";

    /// The nicknames, loaded on first use.
    public static string[] nicknames { get; private set; } = [];

    // Set once the resource was read (or failed to be): a missing file is reported once, not per tag.
    private static bool m_loaded;

    /// Loads the resource; a missing or unreadable file logs one line and leaves the list empty.
    public static void Init()
    {
        m_loaded = true;
        string path = Path.Combine(Application.contentPath, FileName);
        try
        {
            nicknames = Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Nicknames not read from {path}: {e.Message}");
            nicknames = [];
        }
    }

    /// One nickname per line. A blank line (a file ending with a line feed, a stray empty line) is no nickname,
    /// and a Windows line end is not part of one: either would put an empty or broken tag over a car.
    public static string[] Parse(string text)
    {
        string[] lines = text.Split('\n');
        var names = new List<string>(lines.Length);
        foreach (string line in lines)
        {
            string name = line.TrimEnd('\r');
            if (name.Trim().Length > 0)
            {
                names.Add(name);
            }
        }
        return [.. names];
    }

    /// A nickname drawn uniformly; "" when the resource has none.
    public static string GetRandomNickname()
    {
        if (!m_loaded)
        {
            Init();
        }
        return nicknames.Length == 0 ? "" : nicknames[Random.Range(0, nicknames.Length)];
    }

    /// Forgets the list (tests load another content folder).
    internal static void Reset()
    {
        nicknames = [];
        m_loaded = false;
    }
}
