using Vorrel.Engine;

namespace Vorrel.UI;

/// An overlay shown and hidden on its own (the money bar, the options buttons). The base shows or
/// hides its object; the bars override `Visible` to slide in and out.
public abstract class AUITopCanvas : Component
{
#pragma warning disable IDE1006 // names of the design
    protected bool m_visible;

    public AUIManager UIManager { get; internal set; } = null!;

    public virtual bool Visible
    {
        get => m_visible;
        set
        {
            m_visible = value;
            gameObject.SetActive(value);
        }
    }
#pragma warning restore IDE1006

    /// The type the manager knows this canvas by; by default its own class.
    public new virtual Type GetType() => base.GetType();
}
