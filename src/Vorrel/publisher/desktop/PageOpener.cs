using Vorrel.Engine;

namespace Vorrel.Publisher.Desktop;

/// Opens the publisher's pages: only files bundled under content/publisher/pages, or http(s) addresses.
/// Anything else (other schemes, paths leaving the folder, missing files) is refused and logged.
public sealed class PageOpener(IUrlOpener opener)
{
    public const string PagesFolder = "publisher/pages";

    public IUrlOpener opener { get; set; } = opener;

    public static string pagesRoot => Path.GetFullPath(Path.Combine(Application.contentPath, PagesFolder));

    /// A bundled page by its file name (optionally with a "#fragment"); false when refused.
    public bool OpenBundled(string page)
    {
        string fragment = "";
        int hash = page.IndexOf('#');
        if (hash >= 0)
        {
            fragment = page[hash..];
            page = page[..hash];
        }
        string root = pagesRoot;
        string full = Path.GetFullPath(Path.Combine(root, page));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(full))
        {
            Debug.LogWarning("Publisher page refused (not a bundled page): " + page);
            return false;
        }
        opener.Open(new Uri(new Uri(full).AbsoluteUri + fragment));
        return true;
    }

    /// An address from data: an http(s) address, or a bundled page written as "page:NAME".
    public bool OpenAddress(string address)
    {
        if (address.StartsWith("page:", StringComparison.Ordinal))
        {
            return OpenBundled(address["page:".Length..]);
        }
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            opener.Open(uri);
            return true;
        }
        Debug.LogWarning("Publisher address refused (only http, https and bundled pages open): " + address);
        return false;
    }
}
