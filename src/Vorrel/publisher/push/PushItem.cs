/*
 * Shows one promotion at a time and rotates through the publisher SDK's list. Start gets the first
 * entry through OnClick, which later changes also go through: it gives back the current entry,
 * takes the next and starts its media. Update polls that media each frame and counts visible
 * seconds, moving a video on when its time is up. The tile shows only while isVisible and isLoaded
 * both hold. dataIndex is the entry held, -1 for none, and decides whether ReturnEntry is due.
 */
using System.Numerics;
using Vorrel;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Publisher;
using Vorrel.Publisher.Push;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// The main menu's cross-promotion tile: one entry of the publisher SDK's list at a time, its picture or
/// video downloaded (or taken from the cache), each display reported, a tap forwarded; a video entry gives
/// way to the next after 15 seconds of visibility. A failed download leaves the tile hidden.
public sealed partial class PushItem : Component
{
    public enum XYXFileType
    {
        Video = 0,
        Image = 1,
    }

    public VideoPlayer? mediaPlayer;
    public string pushKey = "adlist";
    public GameObject? bindObj;
    public RawImage? iconRawImage;
    public CrossPromotionEntry? xyxItem;
    public int dataIndex = -1;
    public Vector3 showScaleV3 = Vector3.One;
    public int loopTime = 15;
    /// <summary>
    /// Seconds the current entry has been visible; hiding pauses the count and OnClick resets it.
    /// </summary>
    public int cLoopTime;
    public XYXFileType fileType = XYXFileType.Image;
    public bool isVisible = true;
    public bool isLoaded;
    public bool isInited;
    /// <summary>
    /// Fraction of a second carried from frame to frame, not a clock reading.
    /// </summary>
    public float unscaledTime;

    /// The fetches' limits and allowed folders; the builder may set its own.
    public PushDownloader? downloader;

    private static IPublisherSdk sdk => PublisherSdk.instance;

    private string dataPath => Application.persistentDataPath;

    protected override void Awake() => Init();

    private void Init()
    {
        // A second pass, after ApplyScale has zeroed the scale, would save zero as showScaleV3 and
        // the tile would stay invisible.
        if (isInited)
        {
            return;
        }
        isInited = true;
        if (bindObj != null)
        {
            showScaleV3 = bindObj.transform.localScale;
        }
        downloader ??= new PushDownloader([PushCache.ImageDirectory(dataPath), PushCache.VideoDirectory(dataPath), Application.contentPath]);
    }

    protected override void OnEnable() => SetVisible(true);

    protected override void OnDisable() => SetVisible(false);

    protected override void Start()
    {
        Debug.Log("PushItem Start~~~~~~~~~~");
        try
        {
            Directory.CreateDirectory(PushCache.ImageDirectory(dataPath));
            Directory.CreateDirectory(PushCache.VideoDirectory(dataPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("PushItem: cache folders not made: " + e.Message);
        }
        // dataIndex is still -1 here, so no tap is forwarded; the call just fetches the first
        // entry.
        OnClick(true);
    }

    public void SetVisible(bool visible)
    {
        Debug.Log("SetVisible : " + visible);
        Init();
        isVisible = visible;
        ApplyScale();
        if (mediaPlayer != null && fileType == XYXFileType.Video && mediaPlayer.clip != null)
        {
            if (visible)
            {
                mediaPlayer.Play();
            }
            else
            {
                mediaPlayer.Stop();
            }
        }
    }

    private void ApplyScale()
    {
        // Zero scale hides the tile but leaves the object active; OnClick deactivates it when
        // there is no entry.
        if (bindObj != null)
        {
            bindObj.transform.localScale = isVisible && isLoaded ? showScaleV3 : Vector3.Zero;
        }
    }

    /// The tile's button.
    public void OnClick() => OnClick(true);

    /// Forwards the tap when asked, then moves on to the next entry.
    public void OnClick(bool isHandleClick)
    {
        Debug.Log("OnClick " + isHandleClick);
        cLoopTime = 0;
        // The tap is sent while xyxItem is still the shown entry, and that entry is given back
        // before the next index is asked for.
        if (dataIndex >= 0)
        {
            if (isHandleClick && xyxItem != null)
            {
                Debug.Log("handleClick : " + dataIndex);
                sdk.Click(xyxItem);
            }
            sdk.ReturnEntry(dataIndex, pushKey);
        }
        int next = sdk.GetNextEnabledIndex(pushKey);
        if (next < 0 || sdk.GetEntry(next, pushKey) is not { } entry)
        {
            // With -1 here, later calls neither forward a tap nor return an entry that is no
            // longer held.
            dataIndex = -1;
            xyxItem = null;
            CancelMedia();
            bindObj?.SetActive(false);
            return;
        }
        bindObj?.SetActive(true);
        dataIndex = next;
        xyxItem = entry;
        // Cleared before ApplyScale so that the tile hides while the new media loads.
        isLoaded = false;
        ApplyScale();
        fileType = GetFileType(entry.icon);
        if (mediaPlayer != null)
        {
            // Drops the previous video, which SetVisible could otherwise play under the new entry.
            mediaPlayer.clip = null;
            mediaPlayer.enabled = fileType == XYXFileType.Video;
            if (mediaPlayer.targetImage != null)
            {
                mediaPlayer.targetImage.enabled = fileType == XYXFileType.Video;
            }
        }
        if (iconRawImage != null)
        {
            iconRawImage.enabled = fileType == XYXFileType.Image;
        }
        LoadMedia(entry);
    }

    /// A visible video entry moves on to the next one.
    public void Loop()
    {
        // Skips the cLoopTime check that Update makes, so a visible video changes at once.
        if (isVisible && fileType == XYXFileType.Video)
        {
            OnClick(false);
        }
    }

    public static XYXFileType GetFileType(string url) => PushCache.IsVideo(url) ? XYXFileType.Video : XYXFileType.Image;

    protected override void Update()
    {
        PollMedia();
        unscaledTime += Time.unscaledDeltaTime;
        // Whole seconds are taken out one by one: a 2.5 s frame gives two ticks and leaves 0.5.
        // Hidden seconds are used up uncounted, so no burst follows when the tile shows again.
        while (unscaledTime >= 1f)
        {
            unscaledTime -= 1f;
            if (!isVisible)
            {
                continue;
            }
            cLoopTime++;
            if (cLoopTime >= loopTime && fileType == XYXFileType.Video)
            {
                OnClick(false);
            }
        }
    }

    /// <summary>
    /// Makes OnDestroy skip ReturnEntry when the game is closing.
    /// </summary>
    protected override void OnApplicationQuit() => dataIndex = -1;

    protected override void OnDestroy()
    {
        CancelMedia();
        if (dataIndex >= 0 && PublisherSdk.exists)
        {
            sdk.ReturnEntry(dataIndex, pushKey);
        }
    }
}
