/*
 * Turns a size and the inherited offset into one four-cornered polygon. A changed size goes
 * through Rebuild, which drops the old fixtures and calls CreateShapes again while the collider is
 * live. Adding no shape is a valid outcome.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

/// A rectangle of `size` centred on `offset`, in the object's local space.
public sealed class BoxCollider2D : Collider2D
{
    Vector2 m_size = Vector2.One;

    public Vector2 size
    {
        get => m_size;
        set
        {
            if (m_size != value)
            {
                m_size = value;
                Rebuild();
            }
        }
    }

    internal override void CreateShapes(List<Shape> shapes, in ShapePlacement placement, float density)
    {
        // A negative size gives the same box as a positive one; a side under 0.0002 gives no
        // shape.
        Vector2 half = Vector2.Abs(m_size) * 0.5f;
        if (half.X < 1e-4f || half.Y < 1e-4f)
        {
            return;
        }
        Vector2 o = offset;
        var vertices = new Vertices(4)
        {
            placement.Apply(o + new Vector2(-half.X, -half.Y)),
            placement.Apply(o + new Vector2(half.X, -half.Y)),
            placement.Apply(o + new Vector2(half.X, half.Y)),
            placement.Apply(o + new Vector2(-half.X, half.Y)),
        };
        // Tested after placement, since scale can flatten a box whose own size passed above.
        if (MathF.Abs(vertices.GetSignedArea()) < 1e-6f)
        {
            return;
        }
        // Mirroring can reverse the corner order, and the polygon needs counter-clockwise winding.
        vertices.ForceCounterClockWise();
        shapes.Add(new PolygonShape(vertices, density));
    }
}
