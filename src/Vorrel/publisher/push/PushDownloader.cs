
namespace Vorrel.Publisher.Push;

/// Fetches a tile's media off the main thread: http and https through one shared client, file addresses
/// only inside the allowed folders; a time limit and a size cap on every fetch. The outcome is read on the
/// main thread once `isDone`.
public sealed class PushDownloader
{
    public const long DefaultMaxBytes = 16L * 1024 * 1024;
    public static readonly TimeSpan defaultTimeout = TimeSpan.FromSeconds(30);

    // One client for the process: sockets are pooled and reused (the per-fetch limit is a cancellation).
    private static readonly HttpClient m_client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly string[] m_fileRoots;

    /// `fileRoots`: the only folders a file address may point into.
    public PushDownloader(IEnumerable<string> fileRoots)
    {
        m_fileRoots = fileRoots.Select(r => Path.TrimEndingDirectorySeparator(Path.GetFullPath(r)) + Path.DirectorySeparatorChar).ToArray();
    }

    public TimeSpan timeout { get; set; } = defaultTimeout;

    public long maxBytes { get; set; } = DefaultMaxBytes;

    /// Starts the fetch; its task never throws: a failure is the result's error text.
    public Fetch Start(string url)
    {
        var fetch = new Fetch(url);
        fetch.task = Run(fetch.url);
        return fetch;
    }

    private async Task<Result> Run(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            return Result.Fail("not an address: " + url);
        }
        try
        {
            return uri.Scheme switch
            {
                "http" or "https" => await Web(uri).ConfigureAwait(false),
                "file" => await LocalFile(uri).ConfigureAwait(false),
                _ => Result.Fail("scheme not allowed: " + uri.Scheme),
            };
        }
        catch (OperationCanceledException)
        {
            return Result.Fail($"timed out after {timeout.TotalSeconds:0.#} s: {url}");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return Result.Fail(e.Message);
        }
    }

    private async Task<Result> Web(Uri uri)
    {
        using var cancel = new CancellationTokenSource(timeout);
        using HttpResponseMessage response = await m_client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            return Result.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}: {uri}");
        }
        if (response.Content.Headers.ContentLength is long length && length > maxBytes)
        {
            return Result.Fail($"{length} bytes is over the {maxBytes}-byte cap: {uri}");
        }
        await using Stream body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        return await ReadCapped(body, uri, cancel.Token).ConfigureAwait(false);
    }

    private async Task<Result> LocalFile(Uri uri)
    {
        string path = Path.GetFullPath(uri.LocalPath);
        if (!m_fileRoots.Any(root => path.StartsWith(root, StringComparison.Ordinal)))
        {
            return Result.Fail("file outside the allowed folders: " + path);
        }
        using var cancel = new CancellationTokenSource(timeout);
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
        if (file.Length > maxBytes)
        {
            return Result.Fail($"{file.Length} bytes is over the {maxBytes}-byte cap: {path}");
        }
        return await ReadCapped(file, uri, cancel.Token).ConfigureAwait(false);
    }

    private async Task<Result> ReadCapped(Stream body, Uri uri, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        while (true)
        {
            int read = await body.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (read == 0)
            {
                return Result.Ok(buffer.ToArray());
            }
            if (buffer.Length + read > maxBytes)
            {
                return Result.Fail($"more than the {maxBytes}-byte cap: {uri}");
            }
            buffer.Write(chunk, 0, read);
        }
    }

    /// What a fetch ended with: the bytes, or why there are none.
    public readonly record struct Result(byte[]? data, string? error)
    {
        public static Result Ok(byte[] data) => new(data, null);

        public static Result Fail(string error) => new(null, error);
    }

    /// One fetch in flight.
    public sealed class Fetch(string url)
    {
        public string url { get; } = url;

        internal Task<Result> task { get; set; } = Task.FromResult(Result.Fail("not started"));

        public bool isDone => task.IsCompleted;

        /// The outcome; only once `isDone`.
        public Result result => task.Result;
    }
}
