namespace Vorrel.UI;

/// A popup with a close button that the back action may close; `onClosed` runs once per closing.
public abstract class AClosablePopup : AUIPopup
{
#pragma warning disable IDE1006 // name of the design
    private PushButton? m_closeButton;
#pragma warning restore IDE1006

    public event Action? onClosed;

    /// True between creation and destruction: buttons set then are wired at once.
    protected bool isWired { get; private set; }

    public PushButton? closeButton
    {
        get => m_closeButton;
        set => ButtonWiring.Replace(ref m_closeButton, value, OnCloseButtonPressed, isWired);
    }

    protected override void Awake()
    {
        isWired = true;
        ButtonWiring.Wire(m_closeButton, OnCloseButtonPressed);
    }

    protected override void OnDestroy()
    {
        isWired = false;
        ButtonWiring.Unwire(m_closeButton, OnCloseButtonPressed);
    }

    public override bool IsClosable() => true;

    public virtual void OnCloseButtonPressed() => Close();

    public override void OnClose()
    {
        Action? handlers = onClosed;
        onClosed = null;
        handlers?.Invoke();
    }
}
