using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Flat-shaded wheel geometry with a colour per vertex (gradients across faces), one triangle list.
/// Every face is oriented by a hint of the side it must face, so shapes can be given in either winding.
internal sealed class WheelMeshBuilder
{
    private static readonly Vector3 m_towardCamera = new(0f, 0f, -1f);

    private readonly List<Vector3> m_vertices = [];
    private readonly List<Color> m_colors = [];
    private readonly List<int> m_triangles = [];

    public int vertexCount => m_vertices.Count;

    /// A triangle turned to face along `facing`.
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 facing, WheelPaint paint)
    {
        // The renderer's front is the side cross(b - a, c - a) points to.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0f)
        {
            (b, c) = (c, b);
        }
        int first = m_vertices.Count;
        Add(a, paint);
        Add(b, paint);
        Add(c, paint);
        m_triangles.Add(first);
        m_triangles.Add(first + 1);
        m_triangles.Add(first + 2);
    }

    /// A quad a-b-c-d (its four corners its own) turned to face along `facing`.
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, WheelPaint paint)
    {
        Vector3 n = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(n, facing) < 0f)
        {
            (b, d) = (d, b);
        }
        int first = m_vertices.Count;
        Add(a, paint);
        Add(b, paint);
        Add(c, paint);
        Add(d, paint);
        m_triangles.Add(first);
        m_triangles.Add(first + 1);
        m_triangles.Add(first + 2);
        m_triangles.Add(first);
        m_triangles.Add(first + 2);
        m_triangles.Add(first + 3);
    }

    /// A flat polygon (any winding, simple) at depth z facing the camera.
    public void Face(IReadOnlyList<Vector2> polygon, float z, WheelPaint paint)
    {
        IReadOnlyList<Vector2> ccw = CounterClockwise(polygon);
        foreach ((int a, int b, int c) in LowPolyBuilder.Triangulate(ccw))
        {
            Triangle(At(ccw[a], z), At(ccw[b], z), At(ccw[c], z), m_towardCamera, paint);
        }
    }

    /// The side walls of a polygon between two depths, facing away from its inside.
    public void Walls(IReadOnlyList<Vector2> polygon, float zNear, float zFar, WheelPaint paint)
    {
        IReadOnlyList<Vector2> ccw = CounterClockwise(polygon);
        for (int i = 0; i < ccw.Count; i++)
        {
            Vector2 p = ccw[i], q = ccw[(i + 1) % ccw.Count];
            var outward = new Vector3(q.Y - p.Y, p.X - q.X, 0f);
            Quad(At(p, zNear), At(q, zNear), At(q, zFar), At(p, zFar), outward, paint);
        }
    }

    /// A raised plate: the polygon's face at zNear and its walls back to zFar.
    public void Plate(IReadOnlyList<Vector2> polygon, float zNear, float zFar, WheelPaint paint, WheelPaint? walls = null)
    {
        if (zFar > zNear)
        {
            Walls(polygon, zNear, zFar, walls ?? paint);
        }
        Face(polygon, zNear, paint);
    }

    /// The band between two closed rings of the same count around the hub, each at one depth.
    public void Band(IReadOnlyList<Vector2> from, float zFrom, IReadOnlyList<Vector2> to, float zTo, WheelPaint paint)
    {
        var a = new Vector3[from.Count];
        var b = new Vector3[to.Count];
        for (int i = 0; i < a.Length; i++)
        {
            a[i] = At(from[i], zFrom);
            b[i] = At(to[i], zTo);
        }
        Band(a, b, paint);
    }

    /// The band between two closed rings of the same count around the hub. It faces away from the wheel's body:
    /// outwards where it runs along z towards the camera, at the camera where it runs inwards.
    public void Band(IReadOnlyList<Vector3> from, IReadOnlyList<Vector3> to, WheelPaint paint)
    {
        int n = from.Count;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vector3 mid3 = (from[i] + from[j] + to[i] + to[j]) * 0.25f;
            var mid = new Vector2(mid3.X, mid3.Y);
            Vector2 radial = mid.LengthSquared() > 1e-12f ? Vector2.Normalize(mid) : Vector2.UnitY;
            float dr = (Flat(to[i]).Length() + Flat(to[j]).Length() - Flat(from[i]).Length() - Flat(from[j]).Length()) * 0.5f;
            float dz = (to[i].Z + to[j].Z - from[i].Z - from[j].Z) * 0.5f;
            // Going from `from` to `to`, the outside of the section lies along (-dz, dr) in (radial, z).
            var facing = new Vector3(radial.X * -dz, radial.Y * -dz, dr);
            if (facing.LengthSquared() < 1e-12f)
            {
                facing = m_towardCamera;
            }
            Quad(from[i], from[j], to[j], to[i], facing, paint);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { vertices = m_vertices.ToArray(), colors = m_colors.ToArray() };
        mesh.triangles = m_triangles.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static IReadOnlyList<Vector2> CounterClockwise(IReadOnlyList<Vector2> polygon)
    {
        float area = 0f;
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 p = polygon[i], q = polygon[(i + 1) % polygon.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (area >= 0f)
        {
            return polygon;
        }
        var reversed = new Vector2[polygon.Count];
        for (int i = 0; i < polygon.Count; i++)
        {
            reversed[i] = polygon[polygon.Count - 1 - i];
        }
        return reversed;
    }

    private static Vector3 At(Vector2 p, float z) => new(p.X, p.Y, z);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private void Add(Vector3 v, WheelPaint paint)
    {
        m_vertices.Add(v);
        m_colors.Add(paint.At(new Vector2(v.X, v.Y)));
    }
}
