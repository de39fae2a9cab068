using Vorrel.Engine;

namespace Vorrel;

/// A wheel trail: lives at the scene root and follows its anchor on the car.
public sealed class Trail : Component
{
    /// The renderer that draws the trail.
    public TrailRenderer? trailRenderer;

    /// Further ribbons drawn with it (a rainbow's bands, a glow round a core), switched on and off together.
    public TrailRenderer[] bands = [];

    private Transform? m_target;

    /// The anchor followed.
    public Transform? target => m_target;

    /// Makes the trail follow the anchor.
    public void LinkConstraints(Transform parent)
    {
        m_target = parent;
    }

    /// Switches emitting on or off.
    public void Emit(bool flag)
    {
        if (trailRenderer != null)
        {
            trailRenderer.emitting = flag;
        }
        foreach (TrailRenderer band in bands)
        {
            band.emitting = flag;
        }
    }

    protected override void Update()
    {
        if (m_target != null && VisualWork.drawn)
        {
            transform.position = m_target.position;
        }
    }
}
