using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// An acknowledgement with an OK button: OK plays the closing animation ("Close"), whose end closes the popup.
public abstract class AckPopup : AClosablePopup
{
    public const float CloseSeconds = 0.25f;

    public PushButton? m_okBtn;
    /// What the closing animation shrinks.
    public RectTransform? m_animator;

    private readonly Action m_onOk;
    private readonly Action m_onCloseAE;

    protected AckPopup()
    {
        m_onOk = OnClickOkBtn;
        m_onCloseAE = OnCloseAE;
    }

    protected override void Awake()
    {
        base.Awake();
        ButtonWiring.Wire(m_okBtn, m_onOk);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_okBtn, m_onOk);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_okBtn != null)
        {
            m_okBtn.isInteractable = true;
        }
        if (m_animator != null)
        {
            m_animator.DOKill();
            m_animator.localScale = System.Numerics.Vector3.One;
        }
    }

    public void OnClickOkBtn()
    {
        if (m_okBtn != null)
        {
            m_okBtn.isInteractable = false;
        }
        if (m_animator == null)
        {
            OnCloseAE();
            return;
        }
        m_animator.DOScale(0f, CloseSeconds).SetEase(Ease.InBack).SetUpdate(true).SetTarget(m_animator).OnComplete(m_onCloseAE);
    }

    /// The end of the closing animation.
    public void OnCloseAE() => Close();
}
