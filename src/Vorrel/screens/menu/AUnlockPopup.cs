using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// A one-time popup announcing something unlocked (the garage, the tournament): it bursts open, OK or back
/// shrinks it away, and its closing animation ends with `onClosePopupAction`.
public abstract class AUnlockPopup : AClosablePopup
{
    private const float CloseSeconds = 0.3f;

    public Action? onClosePopupAction;
    public GameObject? m_blockClickGO;
    public UIBurst? m_openPS;
    public PushButton? m_okBtn;
    /// The card the closing animation shrinks.
    public RectTransform? m_card;
    public CanvasGroup? m_group;

    private readonly Action m_onOk;
    private readonly Action m_onCloseAE;

    protected AUnlockPopup()
    {
        m_onOk = OnClickOkBtn;
        m_onCloseAE = OnCloseAE;
    }

    public bool CanClick
    {
        get => m_blockClickGO == null || !m_blockClickGO.activeSelf;
        set => m_blockClickGO?.SetActive(!value);
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_okBtn != null)
        {
            m_okBtn.onClick += m_onOk;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_okBtn != null)
        {
            m_okBtn.onClick -= m_onOk;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_card != null)
        {
            m_card.DOKill();
            m_card.localScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
            m_card.DOScale(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(m_card);
        }
        if (m_group != null)
        {
            m_group.DOKill();
            m_group.alpha = 1f;
        }
        m_openPS?.Play();
        NativeAdManger.Instance?.ClosePushView();
        CanClick = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_openPS?.Stop();
        NativeAdManger.Instance?.OpenPushView();
    }

    public void OnClickOkBtn()
    {
        if (CanClick)
        {
            LaunchClosePopUp();
        }
    }

    /// Back closes it as its OK button does, so the menu goes on.
    public override void OnBackAction() => OnClickOkBtn();

    /// Blocks clicks and plays the closing animation ("Close").
    public void LaunchClosePopUp()
    {
        CanClick = false;
        if (m_card == null)
        {
            OnCloseAE();
            return;
        }
        m_card.DOKill();
        m_card.DOScale(0.6f, CloseSeconds).SetEase(Ease.InBack).SetUpdate(true).SetTarget(m_card).OnComplete(m_onCloseAE);
        m_group?.DOFade(0f, CloseSeconds).SetUpdate(true).SetTarget(m_group);
    }

    /// End of the closing animation.
    public virtual void OnCloseAE() => onClosePopupAction?.Invoke();
}
