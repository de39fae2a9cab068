using System.Globalization;

namespace Vorrel.Publisher.Push;

/// Where the cross-promotion tile keeps what it downloaded: "ImageCache" and "VideoCache" in the data folder,
/// each file named by the decimal text of the icon address's string hash.
public static class PushCache
{
    public const string ImageFolder = "ImageCache";
    public const string VideoFolder = "VideoCache";

    public static string ImageDirectory(string dataPath) => Path.Join(dataPath, ImageFolder);

    public static string VideoDirectory(string dataPath) => Path.Join(dataPath, VideoFolder);

    public static string ImagePath(string dataPath, string url) => Path.Join(ImageDirectory(dataPath), FileStem(url) + ".png");

    public static string VideoPath(string dataPath, string url) => Path.Join(VideoDirectory(dataPath), FileStem(url) + ".mp4");

    /// The hash as text, with a leading "-" when negative.
    public static string FileStem(string url) => Hash(url).ToString(CultureInfo.InvariantCulture);

    /// A signed 32-bit hash over the UTF-16 code units taken in pairs, two running values seeded 5381 and
    /// mixed by ×33 and xor; the walk ends at the text's end or at a code unit 0.
    public static int Hash(string text)
    {
        unchecked
        {
            int h1 = 5381;
            int h2 = 5381;
            for (int i = 0; i < text.Length; i += 2)
            {
                char c = text[i];
                if (c == '\0')
                {
                    break;
                }
                h1 = (h1 * 33) ^ c;
                if (i + 1 >= text.Length || text[i + 1] == '\0')
                {
                    break;
                }
                h2 = (h2 * 33) ^ text[i + 1];
            }
            return h1 + (h2 * 1566083941);
        }
    }

    /// Only an address whose last three characters are "mp4" is a video; a query or anything after makes it a picture.
    public static bool IsVideo(string url) => url.EndsWith("mp4", StringComparison.Ordinal);
}
