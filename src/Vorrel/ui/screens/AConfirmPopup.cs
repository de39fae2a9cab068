namespace Vorrel.UI;

/// A closable popup with accept and decline buttons. Accepting keeps the popup open and its
/// listeners; declining (or closing, which declines) runs `onDecline` once.
public abstract class AConfirmPopup : AClosablePopup
{
#pragma warning disable IDE1006 // names of the design
    private PushButton? m_acceptButton;
    private PushButton? m_declineButton;
#pragma warning restore IDE1006

    public event Action? onConfirm;
    public event Action? onDecline;

    public PushButton? confirmButton
    {
        get => m_acceptButton;
        set => m_acceptButton = value;
    }

    public PushButton? declineButton
    {
        get => m_declineButton;
        set => m_declineButton = value;
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_acceptButton != null)
        {
            m_acceptButton.onClick += OnAcceptButtonPressed;
        }
        if (m_declineButton != null)
        {
            m_declineButton.onClick += OnDeclineButtonPressed;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_acceptButton != null)
        {
            m_acceptButton.onClick -= OnAcceptButtonPressed;
        }
        if (m_declineButton != null)
        {
            m_declineButton.onClick -= OnDeclineButtonPressed;
        }
    }

    /// Hidden: the answer listeners go before anyone hears of the closing.
    protected override void OnDisable()
    {
        onConfirm = null;
        onDecline = null;
        base.OnDisable();
    }

    public virtual void OnAcceptButtonPressed() => onConfirm?.Invoke();

    public virtual void OnDeclineButtonPressed()
    {
        Action? handlers = onDecline;
        onDecline = null;
        handlers?.Invoke();
    }

    public override void OnClose()
    {
        OnDeclineButtonPressed();
        base.OnClose();
    }
}
