using Vorrel.Engine;

namespace Vorrel.UI;

/// A full screen (main menu, in-game screen, shop...): one is current at a time. Its back button, if
/// any, runs the manager's back action.
public abstract class AUIPanel : Component
{
#pragma warning disable IDE1006 // names of the design
    private PushButton? m_backButton;

    /// The manager that registered this panel.
    public AUIManager UIManager { get; internal set; } = null!;
#pragma warning restore IDE1006

    private bool m_wired;

    /// Set by the screen's builder; may stay empty. A button set after creation is wired at once.
    public PushButton? backButton
    {
        get => m_backButton;
        set => ButtonWiring.Replace(ref m_backButton, value, OnBackButtonPressed, m_wired);
    }

    protected override void Awake()
    {
        m_wired = true;
        ButtonWiring.Wire(m_backButton, OnBackButtonPressed);
    }

    protected override void OnDestroy()
    {
        m_wired = false;
        ButtonWiring.Unwire(m_backButton, OnBackButtonPressed);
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
