using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Publisher.Desktop;

/// A full-screen house ad: a card advertising one of the game's cars or items with a countdown.
/// A rewarded video pays only when closed after its countdown; skipping it early pays nothing.
/// An interstitial can be closed once its delay has run. Time is real time, so a paused game counts down.
internal sealed class HouseAdScreen : Component
{
    public const int SortingOrder = 1000;
    private const float FailureSeconds = 1.5f;

    private AdKind m_kind;
    private Action<bool>? m_onClosed;
    private Text m_countdown = null!;
    private Button m_closeButton = null!;
    private Text m_closeLabel = null!;
    private Button? m_link;
    private bool m_linkToGarage;
    private float m_remaining;
    private float m_failAfter = -1f;
    private int m_shownSeconds = -1;
    private float m_failTimer;
    private bool m_failing;
    private bool m_finished;

    public AdKind kind => m_kind;

    /// The house ad on screen, if any (at most one runs at a time).
    public static HouseAdScreen? open { get; private set; }

    public bool closable => !m_failing && (m_kind == AdKind.Rewarded || m_remaining <= 0f);

    public bool isOpen => !m_finished;

    /// Closing now gives the full outcome: a video has run its countdown, an interstitial may be closed.
    public bool hasRunItsCourse => !m_finished && !m_failing && m_remaining <= 0f;

    /// The close (or skip) button, where a player taps.
    public Button closeButton => m_closeButton;

    /// Builds the screen; `failAfter` ≥ 0 makes the video break off after that many seconds.
    public static HouseAdScreen Create(AdKind kind, DesktopAdSettings settings, float failAfter, Transform parent, Action<bool> onClosed)
    {
        Canvas canvas = UIKit.CreateCanvas("HouseAd", SortingOrder, parent);
        HouseAdScreen screen = canvas.gameObject.AddComponent<HouseAdScreen>();
        screen.m_kind = kind;
        screen.m_onClosed = onClosed;
        screen.m_remaining = kind == AdKind.Rewarded ? settings.rewardedSeconds : settings.interstitialCloseDelay;
        screen.m_failAfter = failAfter;
        screen.Build(canvas.rectTransform, HouseAdContent.Pick());
        screen.Refresh();
        open = screen;
        return screen;
    }

    private void Build(RectTransform root, HouseAdContent content)
    {
        PublisherUi.Fill(UIKit.Stretch("Dim", root), PublisherUi.dim);
        var centre = new Vector2(0.5f, 0.5f);
        RectTransform card = UIKit.Rect("Card", root, centre, new Vector2(900f, 1320f), Vector2.Zero);
        PublisherUi.Fill(card, PublisherUi.card, 48);
        card.gameObject.AddComponent<ScaleToFitParent>();

        RectTransform tag = UIKit.Rect("Tag", card, new Vector2(0f, 1f), new Vector2(120f, 56f), new Vector2(100f, -60f));
        PublisherUi.Fill(tag, PublisherUi.muted, 12, catchesPointer: false);
        PublisherUi.Label(UIKit.Stretch("Text", tag), "广告", 30, PublisherUi.card, bold: true);

        string header = m_kind == AdKind.Rewarded ? "观看完整视频即可获得奖励" : "Vorrel 车库新品";
        PublisherUi.Label(UIKit.Rect("Header", card, new Vector2(0.5f, 1f), new Vector2(820f, 80f), new Vector2(0f, -150f)), header, 44, Color.white, bold: true);

        RectTransform art = UIKit.Rect("Art", card, centre, new Vector2(760f, 560f), new Vector2(0f, 140f));
        if (!HouseAdArt.Draw(art, content, 32, 500f))
        {
            DrawCar(art, content.color);
        }

        PublisherUi.Label(UIKit.Rect("Kind", card, centre, new Vector2(820f, 60f), new Vector2(0f, -200f)), content.kindLabel, 36, PublisherUi.accent, bold: true);
        PublisherUi.Label(UIKit.Rect("Name", card, centre, new Vector2(820f, 100f), new Vector2(0f, -280f)), content.name, 64, Color.white, bold: true);
        if (HouseAdLink.isWired)
        {
            // The pitch leads to the advertised screen once the ad has run its course.
            m_linkToGarage = content.toGarage;
            m_link = PublisherUi.TextButton("Pitch", card, centre, new Vector2(620f, 80f), new Vector2(0f, -370f), content.pitch, PublisherUi.muted with { a = 0.35f }, FollowLink);
        }
        else
        {
            PublisherUi.Label(UIKit.Rect("Pitch", card, centre, new Vector2(820f, 60f), new Vector2(0f, -370f)), content.pitch, 36, PublisherUi.muted);
        }

        m_countdown = PublisherUi.Label(UIKit.Rect("Countdown", card, new Vector2(0.5f, 0f), new Vector2(820f, 60f), new Vector2(0f, 230f)), "", 38, Color.white);
        m_closeButton = PublisherUi.TextButton("Close", card, new Vector2(0.5f, 0f), new Vector2(420f, 120f), new Vector2(0f, 110f), "关闭", PublisherUi.accent, Close);
        m_closeLabel = PublisherUi.ButtonLabel(m_closeButton);
    }

    private static void DrawCar(RectTransform art, Color color)
    {
        var centre = new Vector2(0.5f, 0.5f);
        PublisherUi.Fill(UIKit.Rect("Body", art, centre, new Vector2(520f, 130f), new Vector2(0f, -20f)), color, 40, catchesPointer: false);
        PublisherUi.Fill(UIKit.Rect("Cabin", art, centre, new Vector2(260f, 120f), new Vector2(-30f, 90f)), color * 0.85f, 36, catchesPointer: false);
        PublisherUi.Fill(UIKit.Rect("Window", art, centre, new Vector2(200f, 70f), new Vector2(-30f, 95f)), Color.FromBytes(180, 220, 250), 20, catchesPointer: false);
        foreach (float x in (ReadOnlySpan<float>)[-170f, 170f])
        {
            PublisherUi.Fill(UIKit.Rect("Wheel", art, centre, new Vector2(140f, 140f), new Vector2(x, -100f)), Color.FromBytes(30, 30, 34), 70, catchesPointer: false);
            PublisherUi.Fill(UIKit.Rect("Hub", art, centre, new Vector2(56f, 56f), new Vector2(x, -100f)), Color.FromBytes(200, 200, 210), 28, catchesPointer: false);
        }
    }

    protected override void Update()
    {
        if (m_finished)
        {
            return;
        }
        float dt = Time.unscaledDeltaTime;
        if (m_failing)
        {
            m_failTimer -= dt;
            if (m_failTimer <= 0f)
            {
                Finish(false);
            }
            return;
        }
        if (m_failAfter >= 0f)
        {
            m_failAfter -= dt;
            if (m_failAfter < 0f)
            {
                // The video broke off: say so for a moment, then close without paying.
                m_failing = true;
                m_failTimer = FailureSeconds;
                m_countdown.text = "视频播放失败";
                m_closeButton.interactable = false;
                return;
            }
        }
        m_remaining -= dt;
        Refresh();
        if (closable && Input.GetKeyDown(KeyCode.Escape))
        {
            Close();
        }
    }

    /// Rewrites the texts only when the shown second changes, so a frame allocates nothing.
    private void Refresh()
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(m_remaining));
        if (seconds == m_shownSeconds)
        {
            return;
        }
        m_shownSeconds = seconds;
        if (m_kind == AdKind.Rewarded)
        {
            m_countdown.text = seconds > 0 ? seconds + " 秒后可获得奖励" : "奖励已获得";
            m_closeLabel.text = seconds > 0 ? "跳过" : "关闭";
            if (m_link != null)
            {
                m_link.interactable = seconds <= 0;
            }
        }
        else
        {
            m_countdown.text = seconds > 0 ? seconds + " 秒后可关闭" : "";
            m_closeButton.interactable = seconds <= 0;
            if (m_link != null)
            {
                m_link.interactable = seconds <= 0;
            }
        }
    }

    /// The close button or Escape: a video pays only once its countdown has run.
    public void Close()
    {
        if (m_finished || !closable)
        {
            return;
        }
        Finish(m_kind != AdKind.Rewarded || m_remaining <= 0f);
    }

    /// The pitch: closes the ad as its close button would (a watched video pays), then goes to the screen.
    public void FollowLink()
    {
        if (!hasRunItsCourse)
        {
            return;
        }
        Finish(true);
        HouseAdLink.Follow(m_linkToGarage);
    }

    /// The pitch's link, if the game wired one.
    public Button? link => m_link;

    /// The link leads to the garage (a car is advertised), else to the shop.
    public bool linkToGarage => m_linkToGarage;

    /// Takes the screen down and reports once.
    public void Finish(bool result)
    {
        if (m_finished)
        {
            return;
        }
        m_finished = true;
        Forget();
        Destroy(gameObject);
        Action<bool>? onClosed = m_onClosed;
        m_onClosed = null;
        onClosed?.Invoke(result);
    }

    protected override void OnDestroy()
    {
        Forget();
    }

    private void Forget()
    {
        if (ReferenceEquals(open, this))
        {
            open = null;
        }
    }
}
