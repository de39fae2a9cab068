using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Builds flat-shaded low-poly meshes: every face has its own vertices, one triangle list per submesh.
/// Faces wind clockwise seen from their front, as the renderer expects; profiles are given counter-clockwise
/// in the x-y plane (the side view) and extruded along z, the near side being the lower z.
internal sealed class LowPolyBuilder
{
    private readonly List<Vector3> m_vertices = [];
    private readonly List<Color> m_colors = [];
    private readonly List<List<int>> m_submeshes = [];
    private Vector2 m_uvMin;
    private Vector2 m_uvSize;
    private bool m_projectSides;

    public LowPolyBuilder(int submeshCount)
    {
        for (int i = 0; i < submeshCount; i++)
        {
            m_submeshes.Add([]);
        }
    }

    /// Gives every vertex texture coordinates projected from the side: u runs along x over [min.x, min.x + size.x],
    /// v along y, so one picture spreads over the whole side of any model built in the same frame (ends and tops
    /// are projected along their own axis at the same scale).
    public LowPolyBuilder ProjectSides(Vector2 min, Vector2 size)
    {
        m_uvMin = min;
        m_uvSize = size;
        m_projectSides = true;
        return this;
    }

    /// A triangle wound clockwise as seen from the side it faces.
    public void Triangle(int submesh, Vector3 a, Vector3 b, Vector3 c, Color? color = null)
    {
        List<int> list = m_submeshes[submesh];
        Color tint = color ?? Color.white;
        list.Add(Add(a, tint));
        list.Add(Add(b, tint));
        list.Add(Add(c, tint));
    }

    /// A quad a-b-c-d wound clockwise as seen from the side it faces; its four corners are its own.
    public void Quad(int submesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color? color = null)
    {
        List<int> list = m_submeshes[submesh];
        Color tint = color ?? Color.white;
        int ia = Add(a, tint), ib = Add(b, tint), ic = Add(c, tint), id = Add(d, tint);
        list.Add(ia);
        list.Add(ib);
        list.Add(ic);
        list.Add(ia);
        list.Add(ic);
        list.Add(id);
    }

    /// A flat polygon at depth z facing the near side (-z).
    public void CapNear(int submesh, IReadOnlyList<Vector2> profile, float z, Color? color = null)
    {
        foreach ((int a, int b, int c) in Triangulate(profile))
        {
            Triangle(submesh, At(profile[a], z), At(profile[c], z), At(profile[b], z), color);
        }
    }

    /// A flat polygon at depth z facing the far side (+z).
    public void CapFar(int submesh, IReadOnlyList<Vector2> profile, float z, Color? color = null)
    {
        foreach ((int a, int b, int c) in Triangulate(profile))
        {
            Triangle(submesh, At(profile[a], z), At(profile[b], z), At(profile[c], z), color);
        }
    }

    /// The walls of a profile between two depths, facing outwards.
    public void Walls(int submesh, IReadOnlyList<Vector2> profile, float zNear, float zFar, Color? color = null)
    {
        for (int i = 0; i < profile.Count; i++)
        {
            Vector2 p = profile[i], q = profile[(i + 1) % profile.Count];
            Quad(submesh, At(p, zNear), At(q, zNear), At(q, zFar), At(p, zFar), color);
        }
    }

    /// A band from an inner profile at depth zInner to an outer one at zOuter (same vertex count): a chamfer.
    public void Chamfer(int submesh, IReadOnlyList<Vector2> inner, float zInner, IReadOnlyList<Vector2> outer, float zOuter,
        Color? color = null)
    {
        bool near = zInner < zOuter;
        for (int i = 0; i < inner.Count; i++)
        {
            int j = (i + 1) % inner.Count;
            if (near)
            {
                Quad(submesh, At(inner[i], zInner), At(inner[j], zInner), At(outer[j], zOuter), At(outer[i], zOuter), color);
            }
            else
            {
                Quad(submesh, At(outer[i], zOuter), At(outer[j], zOuter), At(inner[j], zInner), At(inner[i], zInner), color);
            }
        }
    }

    /// A profile extruded between two depths with a bevel on both caps.
    public void BeveledPrism(int submesh, IReadOnlyList<Vector2> profile, float zNear, float zFar, float bevel,
        Color? color = null)
    {
        if (bevel <= 0f)
        {
            Prism(submesh, profile, zNear, zFar, color);
            return;
        }
        Vector2[] inset = Inset(profile, bevel);
        CapNear(submesh, inset, zNear, color);
        Chamfer(submesh, inset, zNear, profile, zNear + bevel, color);
        Walls(submesh, profile, zNear + bevel, zFar - bevel, color);
        Chamfer(submesh, inset, zFar, profile, zFar - bevel, color);
        CapFar(submesh, inset, zFar, color);
    }

    /// A profile extruded between two depths.
    public void Prism(int submesh, IReadOnlyList<Vector2> profile, float zNear, float zFar, Color? color = null)
    {
        CapNear(submesh, profile, zNear, color);
        Walls(submesh, profile, zNear, zFar, color);
        CapFar(submesh, profile, zFar, color);
    }

    /// An axis-aligned box.
    public void Box(int submesh, Vector3 min, Vector3 max, Color? color = null)
    {
        Vector2[] square = [new(min.X, min.Y), new(max.X, min.Y), new(max.X, max.Y), new(min.X, max.Y)];
        Prism(submesh, square, min.Z, max.Z, color);
    }

    /// The mesh with its submeshes, normals and bounds.
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = m_vertices.ToArray(),
            colors = m_colors.ToArray(),
            subMeshCount = m_submeshes.Count,
        };
        if (m_projectSides)
        {
            mesh.uv = ProjectedUv();
        }
        for (int i = 0; i < m_submeshes.Count; i++)
        {
            mesh.SetTriangles(m_submeshes[i], i);
        }
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// Each face takes its coordinates along its main axis: sides from (x, y), ends from (z, y), tops and
    /// bottoms from (x, z), all at the same scale, so a picture reads on every face instead of smearing into
    /// stripes. Faces own their vertices, so one face's choice never disturbs another's.
    private Vector2[] ProjectedUv()
    {
        var uv = new Vector2[m_vertices.Count];
        // Depth is centred in the frame for ends and tops, so they take the middle of the picture.
        Vector2 middle = m_uvMin + m_uvSize * 0.5f;
        foreach (List<int> triangles in m_submeshes)
        {
            for (int t = 0; t + 2 < triangles.Count; t += 3)
            {
                Vector3 a = m_vertices[triangles[t]], b = m_vertices[triangles[t + 1]], c = m_vertices[triangles[t + 2]];
                Vector3 n = Vector3.Cross(b - a, c - a);
                float ax = MathF.Abs(n.X), ay = MathF.Abs(n.Y), az = MathF.Abs(n.Z);
                for (int k = 0; k < 3; k++)
                {
                    Vector3 v = m_vertices[triangles[t + k]];
                    Vector2 p = az >= ax && az >= ay ? new Vector2(v.X, v.Y) : ax >= ay ? new Vector2(v.Z + middle.X, v.Y) : new Vector2(v.X, v.Z + middle.Y);
                    uv[triangles[t + k]] = (p - m_uvMin) / m_uvSize;
                }
            }
        }
        return uv;
    }

    /// A regular polygon, counter-clockwise, starting at angle start (degrees).
    public static Vector2[] Circle(Vector2 centre, float radius, int sides, float start = 0f)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (start + 360f * i / sides) * Mathf.Deg2Rad;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// The points of an arc around centre from angle a0 to a1 (degrees), both ends included.
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float a0, float a1, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float a = (a0 + (a1 - a0) * i / steps) * Mathf.Deg2Rad;
            yield return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
    }

    /// The profile moved inwards by d along its corner bisectors (counter-clockwise profile).
    public static Vector2[] Inset(IReadOnlyList<Vector2> profile, float d)
    {
        int n = profile.Count;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = profile[(i + n - 1) % n], p = profile[i], next = profile[(i + 1) % n];
            Vector2 n0 = InwardNormal(p - prev), n1 = InwardNormal(next - p);
            Vector2 bisector = n0 + n1;
            float length = bisector.Length();
            if (length < 1e-5f)
            {
                result[i] = p + n0 * d;
                continue;
            }
            bisector /= length;
            // Keep sharp corners from shooting out: the miter is capped at twice the bevel.
            float miter = MathF.Min(d / MathF.Max(Vector2.Dot(bisector, n0), 0.5f), 2f * d);
            result[i] = p + bisector * miter;
        }
        return result;
    }

    /// Ear clipping of a simple counter-clockwise polygon.
    public static List<(int a, int b, int c)> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var result = new List<(int, int, int)>();
        var indices = new List<int>();
        for (int i = 0; i < polygon.Count; i++)
        {
            indices.Add(i);
        }
        int guard = polygon.Count * polygon.Count;
        while (indices.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < indices.Count; i++)
            {
                int ia = indices[(i + indices.Count - 1) % indices.Count], ib = indices[i], ic = indices[(i + 1) % indices.Count];
                Vector2 a = polygon[ia], b = polygon[ib], c = polygon[ic];
                if (Cross(b - a, c - b) <= 1e-7f || ContainsOther(polygon, indices, ia, ib, ic))
                {
                    continue;
                }
                result.Add((ia, ib, ic));
                indices.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                break;
            }
        }
        if (indices.Count == 3)
        {
            result.Add((indices[0], indices[1], indices[2]));
        }
        return result;
    }

    private static bool ContainsOther(IReadOnlyList<Vector2> polygon, List<int> indices, int ia, int ib, int ic)
    {
        Vector2 a = polygon[ia], b = polygon[ib], c = polygon[ic];
        foreach (int k in indices)
        {
            if (k == ia || k == ib || k == ic)
            {
                continue;
            }
            Vector2 p = polygon[k];
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f)
            {
                return true;
            }
        }
        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector2 InwardNormal(Vector2 edge)
    {
        float length = edge.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(-edge.Y, edge.X) / length;
    }

    private static Vector3 At(Vector2 p, float z) => new(p.X, p.Y, z);

    private int Add(Vector3 v, Color color)
    {
        m_vertices.Add(v);
        m_colors.Add(color);
        return m_vertices.Count - 1;
    }
}
