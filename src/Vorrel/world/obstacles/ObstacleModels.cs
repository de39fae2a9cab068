using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The meshes of the obstacles, built once and shared: planks, logs, crates, rocks, boulders and water slabs.
/// Wood keeps its own colours in every theme; stone and water take the theme's materials through their elements.
internal static class ObstacleModels
{
    /// Depth of the track the obstacles span (the terrain is 3 deep).
    public const float Depth = 3.1f;

    public static readonly Color wood = new(0.70f, 0.49f, 0.29f), woodDark = new(0.47f, 0.31f, 0.18f);
    public static readonly Color bark = new(0.42f, 0.29f, 0.18f), heart = new(0.86f, 0.70f, 0.47f);

    private static readonly Dictionary<string, Mesh> m_meshes = new(StringComparer.Ordinal);
    private static Material? m_wood;

    /// Vertex-coloured wood, shared by every wooden part.
    public static Material Wood() => m_wood ??= new Material("mat.obstacle.wood") { vertexColors = true };

    /// One plank of a bridge: a little shorter than the pitch, so the joints read, with darker ends.
    public static Mesh Plank(int variant) => Cached($"plank.{variant}", () =>
    {
        var b = new LowPolyBuilder(1);
        Color c = Color.Lerp(wood, woodDark, 0.12f * variant);
        Vector2[] profile = [new(-0.7f, -0.13f), new(0.7f, -0.13f), new(0.7f, 0.11f), new(0.66f, 0.13f), new(-0.66f, 0.13f), new(-0.7f, 0.11f)];
        b.BeveledPrism(0, profile, -Depth / 2f, Depth / 2f, 0.05f, c);
        // Two cross battens under the deck, near and far.
        b.Box(0, new Vector3(-0.72f, -0.22f, -1.2f), new Vector3(0.72f, -0.13f, -1.0f), woodDark);
        b.Box(0, new Vector3(-0.72f, -0.22f, 1.0f), new Vector3(0.72f, -0.13f, 1.2f), woodDark);
        return b.Build("plank");
    });

    /// A log lying across the track: bark round its side, pale rings at its ends.
    public static Mesh Log(float radius, float length) => Cached($"log.{radius:F2}.{length:F2}", () =>
    {
        var b = new LowPolyBuilder(1);
        Vector2[] round = LowPolyBuilder.Circle(Vector2.Zero, radius, 9, 10f);
        b.Walls(0, round, -length / 2f, length / 2f, bark);
        b.CapNear(0, round, -length / 2f, heart);
        b.CapFar(0, round, length / 2f, heart);
        return b.Build("log");
    });

    /// A log lying along the course (a floating log): the same look turned along x.
    public static Mesh LogAlong(float radius, float length) => Cached($"logx.{radius:F2}.{length:F2}", () =>
    {
        var b = new LowPolyBuilder(1);
        int sides = 9;
        Vector2[] round = LowPolyBuilder.Circle(Vector2.Zero, radius, sides, 10f);
        float h = length / 2f;
        for (int i = 0; i < sides; i++)
        {
            Vector2 p = round[i], q = round[(i + 1) % sides];
            // Circle in (y, z), extruded along x.
            b.Quad(0, new Vector3(-h, p.X, p.Y), new Vector3(-h, q.X, q.Y), new Vector3(h, q.X, q.Y), new Vector3(h, p.X, p.Y), bark);
            b.Triangle(0, new Vector3(-h, 0f, 0f), new Vector3(-h, q.X, q.Y), new Vector3(-h, p.X, p.Y), heart);
            b.Triangle(0, new Vector3(h, 0f, 0f), new Vector3(h, p.X, p.Y), new Vector3(h, q.X, q.Y), heart);
        }
        return b.Build("log.along");
    });

    /// A wooden crate of the given size, sitting on its origin, with a darker frame.
    public static Mesh Crate(float width, float height) => Cached($"crate.{width:F2}.{height:F2}", () =>
    {
        var b = new LowPolyBuilder(1);
        float hw = width / 2f, d = Depth / 2f - 0.2f;
        b.Box(0, new Vector3(-hw, 0f, -d), new Vector3(hw, height, d), wood);
        const float f = 0.12f;
        foreach (float z in new[] { -d - 0.03f, d - 0.06f })
        {
            b.Box(0, new Vector3(-hw - 0.02f, 0f, z), new Vector3(-hw + f, height, z + 0.09f), woodDark);
            b.Box(0, new Vector3(hw - f, 0f, z), new Vector3(hw + 0.02f, height, z + 0.09f), woodDark);
            b.Box(0, new Vector3(-hw, height - f, z), new Vector3(hw, height + 0.02f, z + 0.09f), woodDark);
            b.Box(0, new Vector3(-hw, 0f, z), new Vector3(hw, f, z + 0.09f), woodDark);
        }
        return b.Build("crate");
    });

    /// An irregular stone outline of about that radius, counter-clockwise; the same seed gives the same stone.
    public static Vector2[] StoneOutline(float radius, float flatten, int seed)
    {
        var random = new System.Random(seed);
        const int sides = 8;
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = 2f * MathF.PI * (i + 0.3f * (float)random.NextDouble()) / sides;
            float r = radius * (0.8f + 0.25f * (float)random.NextDouble());
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * flatten);
        }
        return points;
    }

    /// A stone prism from its outline, bevelled, textured from the side.
    public static Mesh Stone(Vector2[] outline, float depth, string key) => Cached($"stone.{key}", () =>
    {
        var b = new LowPolyBuilder(1).ProjectSides(new Vector2(-2f, -2f), new Vector2(4f, 4f));
        b.BeveledPrism(0, outline, -depth / 2f, depth / 2f, 0.18f);
        return b.Build("stone");
    });

    /// A water slab from x 0 to width, from the surface at 0 down to -depth, slightly wider than the track.
    public static Mesh WaterSlab(float width, float depth) => Cached($"water.{width:F1}.{depth:F1}", () =>
    {
        var b = new LowPolyBuilder(1).ProjectSides(Vector2.Zero, new Vector2(6f, 6f));
        b.Box(0, new Vector3(0f, -depth, -Depth / 2f - 0.1f), new Vector3(width, 0f, Depth / 2f + 0.1f));
        return b.Build("water");
    });

    /// A pair of posts with knobs, at the near and the far edge of the track: the ends of a bridge.
    public static Mesh Post() => Cached("post", () =>
    {
        var b = new LowPolyBuilder(1);
        foreach (float z in new[] { -Depth / 2f - 0.05f, Depth / 2f + 0.05f })
        {
            b.Box(0, new Vector3(-0.12f, -1.2f, z - 0.12f), new Vector3(0.12f, 0.9f, z + 0.12f), woodDark);
            b.Box(0, new Vector3(-0.16f, 0.9f, z - 0.16f), new Vector3(0.16f, 1.02f, z + 0.16f), wood);
        }
        return b.Build("post");
    });

    private static Mesh Cached(string key, Func<Mesh> build)
    {
        if (!m_meshes.TryGetValue(key, out Mesh? mesh))
        {
            mesh = build();
            m_meshes[key] = mesh;
        }
        return mesh;
    }

    /// Adds a child carrying a mesh to parent.
    public static GameObject Show(Transform parent, string name, Mesh mesh, Material material, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
