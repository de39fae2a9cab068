using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// The waving flag on a car; the cloth waves faster with the car's speed.
public sealed class Flag : Component
{
    internal MeshRenderer? m_flagRenderer;
    internal MeshRenderer? m_flagBarRenderer;
    private Rigidbody2D? m_rb;
    private float m_speed;

    /// Horizontal speed that drives the waving; changes of at most 1 are ignored.
    public float Speed
    {
        get => m_speed;
        set
        {
            if (MathF.Abs(value - m_speed) <= 1f)
            {
                return;
            }
            m_speed = value;
            m_flagRenderer?.material?.SetFloat("_Speed", 5f + 5f * value);
        }
    }

    /// Links the flag to the car body; an opponent's flag is greyed and made translucent.
    public void Init(bool isOpponent, Rigidbody2D? rb)
    {
        m_rb = rb;
        // TODO(race): slice A — opponent cloth and pole materials.
        _ = isOpponent;
    }

    protected override void Update()
    {
        if (m_rb != null)
        {
            Speed = m_rb.velocity.X;
        }
    }
}
