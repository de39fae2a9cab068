using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;
using Vorrel.Publisher;
using Vorrel.Utils;

/// The game's single entry to advertising and to the publisher's level statistics: ad readiness,
/// rewarded videos, interstitials through the SDK's rule, the native panel and the banner, the
/// cross-promotion tile's show/hide counter, the back-key exit flow, floating tips and statistics.
/// Created on first use and kept across scene loads; its panels live on its own overlay canvas.
public sealed partial class NativeAdManger : SingletonComponent<NativeAdManger>
{
    public const int SortingOrder = 900;

#pragma warning disable IDE1006 // names of the design
    public RectTransform? ysPlane;
    public RectTransform? ysIosPlane;
    public GameObject? nativeAd;
    public GameObject? banner;
    public GameObject? plaque;
    public int openYsViewNum;
    public int noOpenYsViewNum;
    public bool isOpenYs;
    public GameObject? exitPanel;
    public int closePushPanel;
    public bool openYs;
#pragma warning restore IDE1006

    private RectTransform? m_push;
    private IMainMenuPushView? m_mainPanel;
    private readonly List<(Action action, int frame)> m_deferred = new();
    private readonly List<(Action action, int frame)> m_running = new();
    private readonly List<Action> m_afterAd = new();

    /// The SDK the facade talks to.
    private static IPublisherSdk sdk => PublisherSdk.instance;

    /// The area of the "mini_video" native ad.
    public RectTransform? push => m_push;

    public IMainMenuPushView? mainPanel => m_mainPanel;

    /// The main menu registers itself when it is created and clears itself when destroyed.
    public void SetMainPanel(IMainMenuPushView? panel) => m_mainPanel = panel;

    protected override void Awake()
    {
        // A second facade removes its whole object.
        if (IsInstantiated() && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        base.Awake();
    }

    protected override void AwakeValidly()
    {
        DontDestroyOnLoad();
        PublisherRuntimeTie.Tie(gameObject);
        BuildCanvas();
    }

    private void BuildCanvas()
    {
        Canvas canvas = UIKit.CreateCanvas("AdFacadeCanvas", SortingOrder, transform);
        RectTransform root = canvas.rectTransform;
        ysPlane = (RectTransform)RectTransform.CreateObject("ysPlane", root).transform;
        ysPlane.anchorMin = new Vector2(0f, 1f);
        ysPlane.anchorMax = new Vector2(0f, 1f);
        ysPlane.pivot = new Vector2(0f, 1f);
        m_push = UIKit.Rect("push", root, new Vector2(1f, 0.5f), new Vector2(260f, 260f), new Vector2(-160f, 260f));
        exitPanel = BuildExitPanel(root);
        BuildTipTemplate(root);
    }

    protected override void Update()
    {
        if (m_afterAd.Count > 0 && !sdk.isAdOnScreen)
        {
            for (int i = 0; i < m_afterAd.Count; i++)
            {
                Defer(m_afterAd[i]);
            }
            m_afterAd.Clear();
        }
        RunDeferred();
        if (isOpenYs)
        {
            // The panel follows a window that changes size under it.
            PlaceNativeArea();
        }
        if (Input.GetKeyDown(KeyCode.Escape) && !sdk.ownsBackKey)
        {
            OnEscape();
        }
    }

    /// Runs an action in a later frame, as an SDK's answer would arrive.
    private void Defer(Action action) => m_deferred.Add((action, Time.frameCount));

    private void RunDeferred()
    {
        if (m_deferred.Count == 0)
        {
            return;
        }
        int frame = Time.frameCount;
        m_running.Clear();
        for (int i = m_deferred.Count - 1; i >= 0; i--)
        {
            if (m_deferred[i].frame < frame)
            {
                m_running.Add(m_deferred[i]);
                m_deferred.RemoveAt(i);
            }
        }
        for (int i = m_running.Count - 1; i >= 0; i--)
        {
            try
            {
                m_running[i].action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        m_running.Clear();
    }
}
