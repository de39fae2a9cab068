/*
 * Keeps a collider's outline as local-space paths and turns them into Aether polygon shapes. Path
 * edits end in Changed, which drops the cached convex pieces and calls Rebuild; CreateShapes
 * decomposes the paths only when that cache is null, then places every piece anew. Paths are
 * copied on the way in and out, so a caller's array can't alter them behind the cache.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

/// One or more closed paths of points in the object's local space. A path may be concave: it is split into
/// convex pieces, and the collider still counts as one collider for contacts and queries.
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[][] m_paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];
    /// <summary>
    /// Null means the paths must be decomposed again; an empty list is a valid cached result.
    /// </summary>
    List<Vector2[]>? m_pieces;

    /// The first path (a copy).
    public Vector2[] points
    {
        get => GetPath(0);
        set => SetPath(0, value);
    }

    public int pathCount
    {
        get => m_paths.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == m_paths.Length)
            {
                return;
            }
            int old = m_paths.Length;
            Array.Resize(ref m_paths, value);
            // Array.Resize leaves new slots null, which would break counting, cloning and
            // decomposing.
            for (int i = old; i < value; i++)
            {
                m_paths[i] = [];
            }
            Changed();
        }
    }

    public int GetTotalPointCount()
    {
        int total = 0;
        foreach (Vector2[] path in m_paths)
        {
            total += path.Length;
        }
        return total;
    }

    public Vector2[] GetPath(int index) => (Vector2[])m_paths[CheckIndex(index)].Clone();

    public void SetPath(int index, IReadOnlyList<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // An index equal to the count appends: with one path, index 1 grows the array to two,
        // while index 2 throws in CheckIndex.
        if (index == m_paths.Length)
        {
            pathCount = index + 1;
        }
        var copy = new Vector2[path.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = path[i];
        }
        m_paths[CheckIndex(index)] = copy;
        Changed();
    }

    int CheckIndex(int index)
    {
        // As uint, -1 becomes 4294967295, so one comparison rejects both ends.
        if ((uint)index >= (uint)m_paths.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collider has {m_paths.Length} paths.");
        }
        return index;
    }

    void Changed()
    {
        m_pieces = null;
        Rebuild();
    }

    internal override void CreateShapes(List<Shape> shapes, in ShapePlacement placement, float density)
    {
        if (m_pieces is null)
        {
            // Decomposed in local space once per change of the paths; moves and scales only re-place the pieces.
            var pieces = new List<Vector2[]>();
            foreach (Vector2[] path in m_paths)
            {
                pieces.AddRange(PolygonDecomposer.Decompose(path));
            }
            m_pieces = pieces;
        }
        Vector2 o = offset;
        foreach (Vector2[] piece in m_pieces)
        {
            var vertices = new Vertices(piece.Length);
            foreach (Vector2 p in piece)
            {
                vertices.Add(placement.Apply(p + o));
            }
            // Tested after placement because scaling can flatten a good piece: 0.001 × 0.0005
            // gives 5e-7 and is skipped.
            if (MathF.Abs(vertices.GetSignedArea()) < 1e-6f)
            {
                continue;
            }
            // A mirroring placement would reverse the winding.
            vertices.ForceCounterClockWise();
            shapes.Add(new PolygonShape(vertices, density));
        }
    }
}
