/*
 * Turns a theme palette into three tree templates, and holds the default tree shapes and the
 * primitives that the shape builders share. Create asks Meshes for the finished meshes, and Make
 * wraps each in a factory that assembles an object around it. Prism, Cone and Blob only append
 * coloured triangles to the caller's builder, passing TriOutward a point inside the solid to face
 * away from. Colour lives in the mesh, so one material serves all themes.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Low-poly trees behind the track, three per theme (Green: a tall conifer, a round leafy tree and a bush).
/// Each instance gets a slightly different size and lean so a row of them does not look stamped.
internal static partial class TreeModels
{
    /// <summary>
    /// Shared by the trees of every theme, so a change to it shows on all of them.
    /// </summary>
    private static readonly Material m_material = new("mat.tree") { vertexColors = true };

    /// <summary>
    /// Template names are built from the palette's key, so two palettes need different keys to keep
    /// their names apart.
    /// </summary>
    public static Template<Transform>[] Create(ThemePalette palette)
    {
        string key = palette.key;
        (Mesh tall, Mesh round, Mesh small) = Meshes(palette);
        return
        [
            Make($"tree.{key}.tall", tall, 0.8f, 1.25f),
            Make($"tree.{key}.round", round, 0.85f, 1.2f),
            Make($"tree.{key}.small", small, 0.8f, 1.3f),
        ];
    }

    /// <summary>
    /// The factory body runs when the template builds an object, not here, so the random draws
    /// differ per object while the mesh is shared.
    /// </summary>
    private static Template<Transform> Make(string name, Mesh mesh, float minScale, float maxScale) => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = m_material;
        float scale = Random.Range(minScale, maxScale);
        // Width and depth share one factor and only the height varies further: a tall tree ends
        // between 0.736 and 1.35 times its modelled height.
        go.transform.localScale = new Vector3(scale, scale * Random.Range(0.92f, 1.08f), scale);
        go.transform.localRotation = Mathq.Euler(0f, Random.Range(0f, 360f), Random.Range(-3f, 3f));
        return go.transform;
    });

    private static Mesh Conifer(ThemePalette p)
    {
        var b = new SceneryMeshBuilder();
        // The trunk stops at 1.9, inside the first cone, which starts at 1.1; the cones overlap
        // likewise, leaving no gap.
        Prism(b, 0.28f, 0f, 1.9f, 6, p.trunk);
        // Three tiers, each a cone wider at its foot, darker at the bottom.
        Cone(b, 1.9f, 1.1f, 3.2f, 7, Color.Lerp(p.leafDark, p.leafLight, 0.15f));
        Cone(b, 1.5f, 2.5f, 4.6f, 7, Color.Lerp(p.leafDark, p.leafLight, 0.35f));
        Cone(b, 1.05f, 3.9f, 6.3f, 7, Color.Lerp(p.leafDark, p.leafLight, 0.55f));
        return b.Build("tree.tall");
    }

    private static Mesh Round(ThemePalette p)
    {
        var b = new SceneryMeshBuilder();
        Prism(b, 0.3f, 0f, 2.6f, 6, p.trunk);
        // The canopy reaches below the trunk's top at 2.6 for any jitter, hiding its open end.
        Blob(b, new Vector3(0f, 3.6f, 0f), new Vector3(1.9f, 1.7f, 1.9f), Color.Lerp(p.leafDark, p.leafLight, 0.6f), 3);
        Blob(b, new Vector3(0.8f, 4.5f, -0.2f), new Vector3(1.2f, 1.1f, 1.2f), Color.Lerp(p.leafDark, p.leafLight, 0.85f), 5);
        return b.Build("tree.round");
    }

    private static Mesh Bush(ThemePalette p)
    {
        var b = new SceneryMeshBuilder();
        // Fixed seeds give every theme the same bush; only the colours differ.
        Blob(b, new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 0.9f, 1.1f), Color.Lerp(p.leafDark, p.leafLight, 0.5f), 7);
        Blob(b, new Vector3(1.0f, 0.7f, 0.1f), new Vector3(0.8f, 0.65f, 0.8f), Color.Lerp(p.leafDark, p.leafLight, 0.75f), 11);
        return b.Build("tree.small");
    }

    /// <summary>
    /// Builds the side walls only, two triangles per side, so both ends must be hidden by other
    /// parts or the ground.
    /// </summary>
    private static void Prism(SceneryMeshBuilder b, float radius, float y0, float y1, int sides, Color color)
    {
        var centre = new Vector3(0f, (y0 + y1) / 2f, 0f);
        for (int i = 0; i < sides; i++)
        {
            Vector3 d0 = Ring(i, sides, radius), d1 = Ring(i + 1, sides, radius);
            Vector3 a = d0 + new Vector3(0f, y0, 0f), c = d1 + new Vector3(0f, y0, 0f);
            Vector3 a1 = d0 + new Vector3(0f, y1, 0f), c1 = d1 + new Vector3(0f, y1, 0f);
            b.TriOutward(a, a1, c1, centre, color);
            b.TriOutward(a, c1, c, centre, color);
        }
    }

    private static void Cone(SceneryMeshBuilder b, float radius, float y0, float y1, int sides, Color color)
    {
        var apex = new Vector3(0f, y1, 0f);
        var foot = new Vector3(0f, y0, 0f);
        // A point on the axis 30% up lies inside the cone, so both the slope and the underside can
        // face away from it. From 1.1 to 3.2 it is at 1.73.
        var centre = new Vector3(0f, y0 + (y1 - y0) * 0.3f, 0f);
        Color under = color * 0.8f;
        for (int i = 0; i < sides; i++)
        {
            Vector3 a = Ring(i, sides, radius) + foot, c = Ring(i + 1, sides, radius) + foot;
            b.TriOutward(a, apex, c, centre, color);
            // The underside closes the foot in a darker shade, with alpha set back to 1.
            b.TriOutward(a, c, foot, centre, under with { a = 1f });
        }
    }

    /// A squashed, jittered icosahedron: a leafy canopy of twenty facets.
    private static void Blob(SceneryMeshBuilder b, Vector3 centre, Vector3 size, Color color, int seed)
    {
        // The golden ratio, about 1.618, places the twelve corners of a regular icosahedron, all
        // equally far from the origin.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        // A private seeded generator makes the same seed yield the same lump and leaves the
        // engine's random sequence untouched.
        var jitter = new System.Random(seed);
        for (int i = 0; i < v.Length; i++)
        {
            float k = 0.85f + 0.3f * (float)jitter.NextDouble();
            // The factor, from 0.85 up to 1.15, is applied to the shared corner and not per
            // triangle, so neighbouring facets stay joined.
            v[i] = centre + Vector3.Normalize(v[i]) * size * k;
        }
        // Twenty index triples into v; reordering the corners above would break them.
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (int f = 0; f < faces.Length; f += 3)
        {
            b.TriOutward(v[faces[f]], v[faces[f + 1]], v[faces[f + 2]], centre, color);
        }
    }

    /// <summary>
    /// A point on a circle in the ground plane. Callers pass i + 1 up to sides, which comes round
    /// to the start and closes the ring.
    /// </summary>
    private static Vector3 Ring(int i, int sides, float radius)
    {
        float a = i * MathF.Tau / sides;
        return new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }
}
