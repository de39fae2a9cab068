using Vorrel.Engine;

namespace Vorrel.UI;

/// A full screen (main menu, in-game screen, shop…): one is current at a time. Its back button, if
/// any, runs the manager's back action.
public abstract class AUIPanel : Component
{
#pragma warning disable IDE1006 // names of the design
    private PushButton? m_backButton;

    /// The manager that registered this panel.
    public AUIManager UIManager { get; internal set; } = null!;
#pragma warning restore IDE1006

    /// Set by the screen's builder before creation; may stay empty.
    public PushButton? backButton
    {
        get => m_backButton;
        set => m_backButton = value;
    }

    protected override void Awake()
    {
        if (m_backButton != null)
        {
            m_backButton.onClick += OnBackButtonPressed;
        }
    }

    protected override void OnDestroy()
    {
        if (m_backButton != null)
        {
            m_backButton.onClick -= OnBackButtonPressed;
        }
    }

    protected override void OnDisable()
    {
    }

    public virtual void OnBackButtonPressed() => UIManager.Back(false);

    /// The type the manager knows this panel by; by default its own class.
    public new virtual Type GetType() => base.GetType();

    /// False refuses the back action (the in-game screen does).
    public virtual bool OnBackAction() => true;
}
