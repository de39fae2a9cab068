using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The instantiated body model of a car: its material and the anchor of the flag.
public sealed class CarBody : Component
{
    internal Renderer? m_renderer;

    /// Where the flag model is attached.
    public Transform? flagTransform;

    /// The body's renderer.
    public Renderer? bodyRenderer => m_renderer;

    /// Applies the material of the player's selected body item.
    public void Init()
    {
        // TODO(race): slice C.
    }

    /// Applies the material of the given body item.
    public void Init(UnlockableContentScriptable content)
    {
        // TODO(race): slice C.
        _ = content;
    }
}
