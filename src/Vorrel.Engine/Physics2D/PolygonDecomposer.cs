using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

/// Splits a simple polygon (convex or concave, either winding) into convex pieces Box2D accepts.
internal static class PolygonDecomposer
{
    const float MinArea = 1e-6f;

    /// The convex pieces, counter-clockwise, at most Box2D's vertex limit each; empty for a degenerate path.
    public static List<Vector2[]> Decompose(Vector2[] path)
    {
        var pieces = new List<Vector2[]>();
        if (path.Length < 3)
        {
            return pieces;
        }
        var vertices = new Vertices(path.Length);
        foreach (Vector2 p in path)
        {
            vertices.Add(PhysicsUnits.ToAether(p));
        }
        // Duplicate and collinear points (a terrain's flat bottom) only make thin slivers.
        vertices = SimplifyTools.CollinearSimplify(SimplifyTools.MergeIdenticalPoints(vertices), 1e-5f);
        if (vertices.Count < 3 || MathF.Abs(vertices.GetSignedArea()) < MinArea)
        {
            return pieces;
        }
        vertices.ForceCounterClockWise();
        if (vertices.IsConvex() && vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            Add(pieces, vertices);
            return pieces;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception)
        {
            // Bayazit refuses some awkward outlines that ear clipping still handles.
            parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, true);
        }
        foreach (Vertices part in parts)
        {
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea)
            {
                part.ForceCounterClockWise();
                Add(pieces, part);
            }
        }
        return pieces;
    }

    static void Add(List<Vector2[]> pieces, Vertices part)
    {
        var piece = new Vector2[part.Count];
        for (int i = 0; i < part.Count; i++)
        {
            piece[i] = PhysicsUnits.ToNumerics(part[i]);
        }
        pieces.Add(piece);
    }
}
