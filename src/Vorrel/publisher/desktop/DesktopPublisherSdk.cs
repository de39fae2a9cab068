using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;
using Vorrel.Engine.UI;
using Vorrel.Utils;

namespace Vorrel.Publisher.Desktop;

/// The publisher SDK of the desktop build: house ads drawn by the game (rewarded videos, interstitials,
/// a banner strip, native panels), a simulated network for readiness and fill, the interstitial rule,
/// statistics as JSON lines, bundled pages and the cross-promotion list. Everything runs on the main
/// thread; waits count real time, so a paused game still counts down.
public sealed partial class DesktopPublisherSdk : SingletonComponent<DesktopPublisherSdk>, IPublisherSdk
{
    private readonly AdSlot m_rewarded = new();
    private readonly AdSlot m_interstitial = new();
    private readonly AdSlot m_native = new();
    private readonly AdSlot m_bannerSlot = new();
    private readonly Dictionary<string, GameObject> m_nativePanels = new();
    private readonly List<(Action<bool> callback, bool result)> m_pending = new();
    private readonly List<(Action<bool> callback, bool result)> m_delivering = new();
    private readonly StatisticsLog m_statistics = new();
    private DesktopAdSettings m_settings = new();
    private HouseAdScreen? m_showing;
    private GameObject? m_bannerObject;
    private bool m_bannerWanted;
    private float m_savedTimeScale = 1f;
    private float m_lastInterstitialEnd = float.NegativeInfinity;
    private float m_lastRewardedEnd = float.NegativeInfinity;
    private int m_closedFrame = -1;

    /// The simulated network; setting it starts every load again.
    public DesktopAdSettings settings
    {
        get => m_settings;
        set
        {
            m_settings = value;
            ReloadAll();
        }
    }

    public string statisticsPath => m_statistics.path;

    /// The full-screen ad on screen, if any.
    internal HouseAdScreen? showing => m_showing != null && m_showing.isOpen ? m_showing : null;

    public bool ownsBackKey => showing != null || m_closedFrame == Time.frameCount;

    public bool isAdOnScreen => showing != null;

    protected override void AwakeValidly()
    {
        DontDestroyOnLoad();
        PublisherRuntimeTie.Tie(gameObject);
        m_settings = DesktopAdSettings.For(PublisherOptions.adMode);
        ReloadAll();
        Debug.Log("Publisher SDK (desktop): ads " + PublisherOptions.adMode + ", channel " + PublisherOptions.channel);
    }

    private void ReloadAll()
    {
        float now = Time.unscaledTime;
        m_rewarded.Load(m_settings, now);
        m_interstitial.Load(m_settings, now);
        m_native.Load(m_settings, now);
        m_bannerSlot.Load(m_settings, now);
    }

    protected override void Update()
    {
        float now = Time.unscaledTime;
        m_rewarded.Tick(m_settings, now);
        m_interstitial.Tick(m_settings, now);
        m_native.Tick(m_settings, now);
        m_bannerSlot.Tick(m_settings, now);
        if (m_bannerWanted && m_bannerObject == null && m_bannerSlot.ready)
        {
            m_bannerObject = BannerStrip.Create(transform);
        }
        if (m_bannerObject != null)
        {
            bool hidden = bannerHiddenForRace;
            if (m_bannerObject.activeSelf == hidden)
            {
                m_bannerObject.SetActive(!hidden);
            }
            BannerStrip.Fit(m_bannerObject, bannerStripHeight);
        }
        DeliverPending();
    }

    protected override void OnDestroy()
    {
        // An ad torn down with the SDK must not leave the game paused.
        if (showing != null)
        {
            Time.timeScale = m_savedTimeScale;
        }
    }

    public bool IsAdReady(string placement) => SlotOf(AdPlacements.KindOf(placement)).ready;

    public void OpenAd(string placement, Action<bool>? callback = null)
    {
        AdKind kind = AdPlacements.KindOf(placement);
        if (kind == AdKind.Banner)
        {
            m_bannerWanted = true;
            Post(callback, true);
            return;
        }
        if (kind == AdKind.Native)
        {
            Debug.LogWarning("The native ad " + placement + " needs a rectangle: use OpenNativeAd.");
            Post(callback, false);
            return;
        }
        if (showing != null)
        {
            Debug.LogWarning("An ad is already on screen; " + placement + " is not shown.");
            Post(callback, false);
            return;
        }
        AdSlot slot = SlotOf(kind);
        if (!slot.ready)
        {
            Debug.Log("Publisher SDK: no ad loaded for " + placement);
            Post(callback, false);
            return;
        }
        slot.Consume();
        m_statistics.Append("ad_show", detail: placement);
        if (m_settings.instant)
        {
            AdClosed(placement, kind, true, callback, restoreTimeScale: false);
            return;
        }
        float failAfter = kind == AdKind.Rewarded && m_settings.playFailureRate > 0f && Random.value < m_settings.playFailureRate
            ? Random.Range(0.5f, Math.Max(0.5f, m_settings.rewardedSeconds - 0.5f))
            : -1f;
        m_savedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        m_showing = HouseAdScreen.Create(kind, m_settings, failAfter, transform, ok => AdClosed(placement, kind, ok, callback, restoreTimeScale: true));
    }

    private void AdClosed(string placement, AdKind kind, bool completed, Action<bool>? callback, bool restoreTimeScale)
    {
        if (restoreTimeScale)
        {
            Time.timeScale = m_savedTimeScale;
            m_closedFrame = Time.frameCount;
        }
        m_showing = null;
        SlotOf(kind).Load(m_settings, Time.unscaledTime);
        if (kind == AdKind.Interstitial)
        {
            m_lastInterstitialEnd = Time.unscaledTime;
        }
        else if (kind == AdKind.Rewarded)
        {
            m_lastRewardedEnd = Time.unscaledTime;
        }
        m_statistics.Append(completed ? "ad_complete" : "ad_skip", detail: placement);
        if (m_settings.instant)
        {
            // Like a real network, the answer comes in a later frame, never inside the request.
            Post(callback, completed);
        }
        else
        {
            callback?.Invoke(completed);
        }
    }

    public void CloseAd(string placement)
    {
        if (AdPlacements.KindOf(placement) == AdKind.Banner)
        {
            m_bannerWanted = false;
            if (m_bannerObject != null)
            {
                Destroy(m_bannerObject);
            }
            m_bannerObject = null;
            return;
        }
        if (m_nativePanels.Remove(placement, out GameObject? panel) && panel != null)
        {
            Destroy(panel);
        }
    }

    public void OpenNativeAd(RectTransform area, string placement)
    {
        if (area == null)
        {
            Debug.LogWarning("The native ad " + placement + " has no rectangle to draw in.");
            return;
        }
        if (!m_native.ready)
        {
            Debug.Log("Publisher SDK: no native ad loaded for " + placement);
            return;
        }
        CloseAd(placement);
        m_nativePanels[placement] = NativeAdPanel.Create(area, placement);
    }

    /// The interstitial rule: none before `interstitialMinLevelsWon` classic wins, at least
    /// `interstitialCooldownSeconds` of real time between the end of one interstitial and the next, and
    /// `interstitialAfterRewardedSeconds` after a rewarded video.
    public bool CanShowPlaque(string placement, int levelsWon) =>
        levelsWon >= m_settings.interstitialMinLevelsWon
        && Time.unscaledTime - m_lastInterstitialEnd >= m_settings.interstitialCooldownSeconds
        && Time.unscaledTime - m_lastRewardedEnd >= m_settings.interstitialAfterRewardedSeconds;

    public bool IsSupportExit() => false;

    public void OpenExit() => Debug.LogWarning("The desktop publisher SDK has no exit dialog; the game's own exit panel serves.");

    public string GetChannel() => PublisherOptions.channel;

    internal bool IsNativeShown(string placement) => m_nativePanels.TryGetValue(placement, out GameObject? panel) && panel != null;

    internal bool isBannerShown => m_bannerObject != null && m_bannerObject.activeSelf;

    /// From the request on, so that screens make room before the strip arrives instead of jumping under a finger;
    /// 0 while a landscape race hides the strip, so the race screen takes the whole height.
    public float bannerHeight => m_bannerWanted && !bannerHiddenForRace ? bannerStripHeight : 0f;

    /// The strip's height in screen pixels: its composed height, at most a share of the window's height.
    private float bannerStripHeight => Math.Min(BannerStrip.ScreenHeight(), m_settings.bannerMaxHeightShare * Screen.height);

    /// A landscape window has little height to spare: while a race runs the road gets all of it.
    private static bool bannerHiddenForRace =>
        Screen.width > Screen.height && GameManager.Instance is { gameState: GameState.InGame };

    private AdSlot SlotOf(AdKind kind) => kind switch
    {
        AdKind.Rewarded => m_rewarded,
        AdKind.Interstitial => m_interstitial,
        AdKind.Native => m_native,
        _ => m_bannerSlot,
    };

    private void Post(Action<bool>? callback, bool result)
    {
        if (callback is not null)
        {
            m_pending.Add((callback, result));
        }
    }

    private void DeliverPending()
    {
        if (m_pending.Count == 0)
        {
            return;
        }
        m_delivering.AddRange(m_pending);
        m_pending.Clear();
        foreach ((Action<bool> callback, bool result) in m_delivering)
        {
            try
            {
                callback(result);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        m_delivering.Clear();
    }
}
