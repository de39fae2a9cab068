/*
 * Generates the pickups' flat-shaded meshes in code and keeps each one for reuse. The first read
 * of a property runs its generator, which feeds corners to a Builder and stores the finished mesh
 * in a static field; later reads return that same object. Editing a returned mesh therefore
 * changes it for every part that shows it. Corners are listed so that a closed shape's faces point
 * outwards and the banner faces -z; a new face must keep that order.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Flat-shaded low-poly meshes of the pickups and course marks, built once and shared by every instance.
internal static class PickupMeshes
{
    private static Mesh? m_gem;
    private static Mesh? m_smallGem;
    private static Mesh? m_cube;
    private static Mesh? m_chevron;
    private static Mesh? m_checker;

    /// An eight-sided cut gem, 1 unit tall.
    public static Mesh gem => m_gem ??= Gem("Gem", 8, 0.42f, 0.3f);

    /// A four-sided gem for the orbiting decorations.
    public static Mesh smallGem => m_smallGem ??= Gem("SmallGem", 4, 0.2f, 0.2f);

    /// A unit cube centred on its origin.
    public static Mesh cube => m_cube ??= Box("Cube");

    /// An arrow head pointing +x, 1 unit long, 0.3 deep.
    public static Mesh chevron => m_chevron ??= Chevron();

    /// A 1 x 1 banner of 8 x 2 black and white squares, facing -z, vertex-coloured.
    public static Mesh checker => m_checker ??= Checker(8, 2);

    /// <summary>
    /// Each side adds four triangles: one below the girdle, two between girdle and table, and one
    /// slice of the flat table. Eight sides give 32 triangles, or 96 vertices, since none are
    /// shared.
    /// </summary>
    private static Mesh Gem(string name, int sides, float radius, float crown)
    {
        var b = new Builder();
        var bottom = new Vector3(0f, -0.5f, 0f);
        var tableTop = new Vector3(0f, 0.5f, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides;
            // The last side ends at a full turn, which closes the ring on the first side's start.
            float a1 = MathF.Tau * (i + 1) / sides;
            // The girdle sits at y = crown - 0.3, so 0.3 puts it at 0 and 0.2 at -0.1. It has to
            // stay between the tip at -0.5 and the table at 0.5, or the facets fold over.
            var girdle0 = new Vector3(MathF.Cos(a0) * radius, crown - 0.5f + 0.2f, MathF.Sin(a0) * radius);
            var girdle1 = new Vector3(MathF.Cos(a1) * radius, crown - 0.5f + 0.2f, MathF.Sin(a1) * radius);
            var table0 = new Vector3(MathF.Cos(a0) * radius * 0.55f, 0.5f, MathF.Sin(a0) * radius * 0.55f);
            var table1 = new Vector3(MathF.Cos(a1) * radius * 0.55f, 0.5f, MathF.Sin(a1) * radius * 0.55f);
            b.Triangle(bottom, girdle0, girdle1);
            b.Triangle(girdle0, table1, girdle1);
            b.Triangle(girdle0, table0, table1);
            b.Triangle(tableTop, table1, table0);
        }
        return b.Build(name);
    }

    private static Mesh Box(string name)
    {
        var b = new Builder();
        // Takes corner signs of -1 or 1 and halves them, so the cube spans -0.5 to 0.5 and a
        // part's scale equals its size in units.
        Vector3 P(float x, float y, float z) => new(x * 0.5f, y * 0.5f, z * 0.5f);
        b.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
        b.Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1));
        b.Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1));
        b.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
        b.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        b.Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1));
        return b.Build(name);
    }

    private static Mesh Chevron()
    {
        // Outline of an arrow head, extruded 0.3 along z.
        Vector2[] outline = [new(-0.5f, 0.5f), new(-0.1f, 0.5f), new(0.5f, 0f), new(-0.1f, -0.5f), new(-0.5f, -0.5f), new(0.1f, 0f)];
        var b = new Builder();
        const float h = 0.15f;
        Vector3 F(Vector2 v) => new(v.X, v.Y, -h);
        Vector3 K(Vector2 v) => new(v.X, v.Y, h);
        // Front and back as two convex halves split at the tip line.
        b.Quad(F(outline[0]), F(outline[1]), F(outline[2]), F(outline[5]));
        b.Quad(F(outline[5]), F(outline[2]), F(outline[3]), F(outline[4]));
        // The back halves run round the outline the other way, which turns their normals to +z.
        b.Quad(K(outline[5]), K(outline[2]), K(outline[1]), K(outline[0]));
        b.Quad(K(outline[4]), K(outline[3]), K(outline[2]), K(outline[5]));
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i];
            // The modulo joins the last point back to the first; without it the wall of the notch
            // would be missing.
            Vector2 c = outline[(i + 1) % outline.Length];
            b.Quad(K(a), K(c), F(c), F(a));
        }
        return b.Build("Chevron");
    }

    private static Mesh Checker(int columns, int rows)
    {
        var b = new Builder();
        for (int x = 0; x < columns; x++)
        {
            for (int y = 0; y < rows; y++)
            {
                // The cast comes before the division, as integer division would collapse the
                // columns. With 8 columns, column 0 runs from -0.5 to -0.375.
                float x0 = (float)x / columns - 0.5f;
                float x1 = (float)(x + 1) / columns - 0.5f;
                float y0 = (float)y / rows - 0.5f;
                float y1 = (float)(y + 1) / rows - 0.5f;
                Color c = (x + y) % 2 == 0 ? new Color(0.08f, 0.08f, 0.1f) : Color.white;
                b.Quad(new Vector3(x0, y0, 0f), new Vector3(x0, y1, 0f), new Vector3(x1, y1, 0f), new Vector3(x1, y0, 0f), c);
            }
        }
        return b.Build("Checker");
    }

    /// Collects unshared triangles so every face gets its own flat normal.
    private sealed class Builder
    {
        private readonly List<Vector3> m_vertices = [];
        private readonly List<Color> m_colors = [];
        private readonly List<int> m_triangles = [];

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color? color = null)
        {
            // Taken before the corners go in, so it is the index of a: 0 for the first triangle, 3
            // for the second.
            int at = m_vertices.Count;
            m_vertices.Add(a);
            m_vertices.Add(b);
            m_vertices.Add(c);
            Color tint = color ?? Color.white;
            m_colors.Add(tint);
            m_colors.Add(tint);
            m_colors.Add(tint);
            // Front faces: (b - a) x (c - a) points towards the viewer.
            m_triangles.Add(at);
            m_triangles.Add(at + 1);
            m_triangles.Add(at + 2);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color? color = null)
        {
            // Splits along the a-c diagonal, so the corners must go round the edge in order and
            // lie in one plane, or the halves shade differently.
            Triangle(a, b, c, color);
            Triangle(a, c, d, color);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.SetVertices(m_vertices);
            mesh.SetColors(m_colors);
            mesh.triangles = [.. m_triangles];
            // Needs the triangles set first. As no two triangles share a vertex, nothing is
            // averaged across an edge and the facets stay flat.
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
