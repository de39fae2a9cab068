using Vorrel.Engine;

namespace Vorrel.UI;

/// Turns its object steadily in real time (the busy spinner keeps turning while the game is paused).
public sealed class UISpin : Component
{
    private float m_angle;

    /// Degrees per second; negative turns clockwise.
    public float degreesPerSecond { get; set; } = -300f;

    protected override void Update()
    {
        m_angle = (m_angle + degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        transform.localRotation = Mathq.Euler(0f, 0f, m_angle);
    }
}
