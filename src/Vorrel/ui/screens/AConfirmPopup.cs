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
        set => ButtonWiring.Replace(ref m_acceptButton, value, OnAcceptButtonPressed, isWired);
    }

    public PushButton? declineButton
    {
        get => m_declineButton;
        set => ButtonWiring.Replace(ref m_declineButton, value, OnDeclineButtonPressed, isWired);
    }

    protected override void Awake()
    {
        base.Awake();
        ButtonWiring.Wire(m_acceptButton, OnAcceptButtonPressed);
        ButtonWiring.Wire(m_declineButton, OnDeclineButtonPressed);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_acceptButton, OnAcceptButtonPressed);
        ButtonWiring.Unwire(m_declineButton, OnDeclineButtonPressed);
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
