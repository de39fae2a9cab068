using Vorrel.Engine;

namespace Vorrel.UI;

/// The options buttons' overlay: it only slides in and out.
public sealed class OptionsTopCanvas : AUITopCanvas
{
#pragma warning disable IDE1006 // names of the design
    private UIPositionLerp? m_posLerp;

    public override bool Visible
    {
        get => m_visible;
        set
        {
            m_visible = value;
            m_posLerp?.SetPosition(value ? 1 : 0);
        }
    }
#pragma warning restore IDE1006

    /// The slide between hidden (0) and shown (1); the builder hands it over.
    public void SetPositionLerp(UIPositionLerp posLerp) => m_posLerp = posLerp;

    /// Where the options buttons go; empty until the settings screens exist.
    public Transform? content { get; set; }
}
