using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names

/// The level's background: parallax layers whose speeds one global factor scales.
public sealed class ParallaxManager : Component
{
    internal ParallaxElement[] m_parallaxElements = [];
    private float m_globalSpeed;

    /// Global speed; each set multiplies every layer's speed again, so settings compound.
    public float GlobalSpeed
    {
        get => m_globalSpeed;
        set
        {
            m_globalSpeed = value;
            for (int i = 0; i < m_parallaxElements.Length; i++)
            {
                m_parallaxElements[i].MultiplySpeed(value);
            }
        }
    }

    protected override void Awake()
    {
        GlobalSpeed = 1f;
    }
}
