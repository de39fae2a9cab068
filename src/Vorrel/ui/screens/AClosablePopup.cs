namespace Vorrel.UI;

/// A popup with a close button that the back action may close; `onClosed` runs once per closing.
public abstract class AClosablePopup : AUIPopup
{
#pragma warning disable IDE1006 // name of the design
    private PushButton? m_closeButton;
#pragma warning restore IDE1006

    public event Action? onClosed;

    public PushButton? closeButton
    {
        get => m_closeButton;
        set => m_closeButton = value;
    }

    protected override void Awake()
    {
        if (m_closeButton != null)
        {
            m_closeButton.onClick += OnCloseButtonPressed;
        }
    }

    protected override void OnDestroy()
    {
        if (m_closeButton != null)
        {
            m_closeButton.onClick -= OnCloseButtonPressed;
        }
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
