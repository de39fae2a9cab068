using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// A panel that slides in over a darkening screen to say the network is missing, and slides away on close.
public class NetworkAlertPopup : AClosablePopup
{
    public PushButton? m_closeAnimButton;
    public RectTransform? m_panel;
    public Image? m_background;
    public float m_panelContainerScreenYDelta;

    private readonly Action m_onClose;
    private float m_panelRestY;
    private bool m_closing;

    public NetworkAlertPopup()
    {
        m_onClose = OnCloseClick;
    }

    protected override void Start()
    {
        ButtonWiring.Wire(m_closeAnimButton, m_onClose);
        m_panelContainerScreenYDelta = -((RectTransform)transform).rect.height;
        m_panelRestY = m_panel?.anchoredPosition.Y ?? 0f;
        FadeIn();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_closing = false;
        if (m_panel != null && m_panelContainerScreenYDelta != 0f)
        {
            m_panel.DOKill();
            m_panel.anchoredPosition = m_panel.anchoredPosition with { Y = m_panelRestY };
            FadeIn();
        }
    }

    private void FadeIn()
    {
        if (m_background != null)
        {
            m_background.DOKill();
            m_background.color = m_background.color with { a = 0f };
            m_background.DOFade(0.45f, 0.5f).SetEase(Ease.OutQuint).SetUpdate(true).SetTarget(m_background);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_closeAnimButton, m_onClose);
    }

    /// After 0.7 s the panel drops off the screen and the dark fades, then the popup closes.
    public virtual void OnCloseClick()
    {
        if (m_closing)
        {
            return;
        }
        m_closing = true;
        if (m_panel != null)
        {
            m_panel.DOAnchorPosY(m_panelContainerScreenYDelta, 0.5f).SetDelay(0.7f).SetEase(Ease.InBack).SetUpdate(true).SetTarget(m_panel).OnComplete(Close);
        }
        else
        {
            Close();
        }
        m_background?.DOFade(0f, 0.5f).SetDelay(0.7f).SetEase(Ease.InQuint).SetUpdate(true).SetTarget(m_background);
    }
}
