using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vorrel.Engine;

/// A disc of `radius` centred on `offset`; scaled by the larger of the object's x and y scales.
public sealed class CircleCollider2D : Collider2D
{
    float m_radius = 0.5f;

    public float radius
    {
        get => m_radius;
        set
        {
            if (m_radius != value)
            {
                m_radius = Math.Max(0f, value);
                Rebuild();
            }
        }
    }

    internal override void CreateShapes(List<Shape> shapes, in ShapePlacement placement, float density)
    {
        float r = m_radius * placement.radiusScale;
        if (r < 1e-4f)
        {
            return;
        }
        shapes.Add(new CircleShape(r, density) { Position = placement.Apply(offset) });
    }
}
