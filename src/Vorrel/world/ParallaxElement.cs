using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// One background layer: follows a fixed fraction of its parent's movement once the race accepts input.
public sealed class ParallaxElement : Component
{
    internal float m_speedParallax;
    private Vector3 m_parentBasePos;
    private Vector3 m_baseLocalPos;
    private bool m_parallaxSetup;

    /// Fraction of the parent's movement the layer follows.
    public float speedParallax => m_speedParallax;

    /// Whether the layer has taken its base positions.
    public bool parallaxSetup => m_parallaxSetup;

    /// Multiplies the layer's speed.
    public void MultiplySpeed(float value) => m_speedParallax *= value;

    /// Takes the layer's local position and its parent's world position as the bases.
    public void SetupParallax()
    {
        m_parallaxSetup = true;
        m_baseLocalPos = transform.localPosition;
        m_parentBasePos = transform.parent != null ? transform.parent.position : Vector3.Zero;
    }

    protected override void Update()
    {
        if (!m_parallaxSetup)
        {
            if (GameManager.Instance is { canInput: true })
            {
                SetupParallax();
            }
            return;
        }
        if (!VisualWork.drawn)
        {
            return;
        }
        Vector3 parent = transform.parent != null ? transform.parent.position : Vector3.Zero;
        transform.localPosition = m_baseLocalPos + (parent - m_parentBasePos) * m_speedParallax;
    }
}
