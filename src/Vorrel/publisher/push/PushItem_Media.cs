/*
 * Brings an entry's picture or video from the cache or the network onto the tile. `LoadMedia`
 * starts the work and returns; `PollMedia` has to be called repeatedly, since only there are
 * finished results taken. A picture is shown straight from the fetched bytes, while a video is
 * saved to a file, decoded by a task and then given to the player. One fetch and one decode at
 * most are awaited, and both routes end by reporting the exposure.
 */
using Vorrel;
using Vorrel.Engine;
using Vorrel.Publisher;
using Vorrel.Publisher.Push;

public sealed partial class PushItem
{
    private PushDownloader.Fetch? m_fetch;
    /// <summary>
    /// Describes `m_fetch`: bytes that came from the cache are not written back to it.
    /// </summary>
    private bool m_fetchFromCache;
    private Task<(VideoClip? clip, string? error)>? m_decode;
    private Texture2D? m_picture;

    /// A cached picture or video is shown without the network; otherwise the icon address is fetched.
    private void LoadMedia(CrossPromotionEntry entry)
    {
        // Needed before the cached video branch too: it sets no new fetch, so an older one would
        // still be polled and shown. The handlers read `xyxItem`, not `entry`, so both must be the
        // same entry when results arrive.
        CancelMedia();
        string cached = fileType == XYXFileType.Image ? PushCache.ImagePath(dataPath, entry.icon) : PushCache.VideoPath(dataPath, entry.icon);
        if (File.Exists(cached))
        {
            Debug.Log("PushItem OnClick : " + cached);
            if (fileType == XYXFileType.Image)
            {
                m_fetchFromCache = true;
                // The cached picture is read through the downloader as a file URI, so it takes the
                // same route through `OnFetched` as a downloaded one.
                m_fetch = downloader!.Start(new Uri(cached).AbsoluteUri);
            }
            else
            {
                OpenVideo(cached);
            }
            return;
        }
        m_fetchFromCache = false;
        m_fetch = downloader!.Start(entry.icon);
    }

    private void CancelMedia()
    {
        // A fetch or decode still running finishes on its own; its result is no longer wanted.
        m_fetch = null;
        m_decode = null;
    }

    private void PollMedia()
    {
        if (m_fetch is { isDone: true } fetch)
        {
            // Cleared before the handler runs, so each result is handled once.
            m_fetch = null;
            OnFetched(fetch);
        }
        if (m_decode is { IsCompleted: true } decode)
        {
            // Cleared first because `Result` throws for a faulted task, which would otherwise be
            // polled again on the next call.
            m_decode = null;
            OnDecoded(decode.Result);
        }
    }

    private void OnFetched(PushDownloader.Fetch fetch)
    {
        PushDownloader.Result result = fetch.result;
        if (result.data is not { } data)
        {
            Debug.LogWarning("download error  =>   " + result.error);
            return;
        }
        if (xyxItem == null)
        {
            return;
        }
        if (!m_fetchFromCache)
        {
            Debug.Log("PushItem OnClick22 : " + xyxItem.icon);
        }
        if (fileType == XYXFileType.Video)
        {
            // The decoder works from a path, so the video must be on disk first. If saving fails
            // the path is null and no decode starts; the exposure waits for `OnDecoded`.
            OpenVideo(SaveVideoCache(xyxItem.icon, data));
            return;
        }
        if (!ShowPicture(data, xyxItem.icon))
        {
            return;
        }
        // Comes after `ShowPicture` succeeded, so a cached picture has been decoded once already.
        if (!m_fetchFromCache)
        {
            SaveImageCache(xyxItem.icon, data);
        }
        sdk.ReportExposure(xyxItem.adShowUrl, xyxItem.icon);
    }

    /// Bytes that are no picture are logged and the tile stays hidden (nothing is cached).
    private bool ShowPicture(byte[] data, string url)
    {
        Texture2D picture;
        try
        {
            picture = Texture2D.FromPng(data, "push " + PushCache.FileStem(url));
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning("PushItem: not a picture: " + url + ": " + e.Message);
            return false;
        }
        m_picture = picture;
        if (iconRawImage != null)
        {
            iconRawImage.texture = picture;
        }
        isLoaded = true;
        ApplyScale();
        return true;
    }

    private void OpenVideo(string? path)
    {
        if (path == null)
        {
            return;
        }
        m_decode = FfmpegFrames.Decode(path);
    }

    private void OnDecoded((VideoClip? clip, string? error) decoded)
    {
        if (decoded.clip is not { } clip || xyxItem == null || mediaPlayer == null)
        {
            Debug.LogWarning("PushItem: video not played: " + (decoded.error ?? "no video player"));
            return;
        }
        mediaPlayer.clip = clip;
        mediaPlayer.isLooping = true;
        mediaPlayer.Prepare();
        isLoaded = true;
        Debug.Log("PushItem video ready: " + clip.name);
        // A hidden tile gets the clip prepared but not started.
        if (isVisible)
        {
            mediaPlayer.Play();
        }
        ApplyScale();
        sdk.ReportExposure(xyxItem.adShowUrl, xyxItem.icon);
    }

    /// Writes the bytes unchanged as the cached picture; the path, or null when it could not be written.
    public string? SaveImageCache(string url, byte[] data) => Save(PushCache.ImagePath(dataPath, url), data);

    public string? SaveVideoCache(string url, byte[] data)
    {
        if (data.Length == 0)
        {
            Debug.LogError("SaveVideoCache:data length is 0");
        }
        return Save(PushCache.VideoPath(dataPath, url), data);
    }

    private static string? Save(string path, byte[] data)
    {
        // File and permission errors become null, other exceptions pass through. A picture is
        // already on the tile by then, so its caller ignores the null; a video cannot go on
        // without the path.
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, data);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("PushItem: cache not written: " + path + ": " + e.Message);
            return null;
        }
    }
}
