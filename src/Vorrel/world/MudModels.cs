using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// Mud patches lying on the track, one per theme: brown mud, wet sand, grey slush, tar with glowing bubbles,
/// red mud, grey silt, dark peat. A low irregular slab with a wetter pool and a few bubbles on top; its origin
/// sits on the ground and it spans the track's depth.
internal static class MudModels
{
    /// Half length along the course and half depth across it.
    public const float HalfLength = 2.2f, HalfDepth = 1.5f;

    private static readonly Material m_material = new("mat.mud") { vertexColors = true };
    private static readonly Material m_glow = new("mat.mud.glow")
    {
        color = new Color(1f, 0.5f, 0.1f),
        emission = new Color(1f, 0.45f, 0.08f),
        vertexColors = true,
        lit = false,
    };

    public static string Name(ThemePalette palette) => $"mud.{palette.key}";

    /// The splat a tyre throws out of the theme's mud: brown in the meadows, grey slush in the snow, black tar
    /// on lava.
    public static string SplatName(EnviroType type) => $"{ObstacleTemplates.MudSplat}.{type.ToString().ToLowerInvariant()}";

    public static Template<ParticleSystem> Splat(ThemePalette palette)
    {
        (Color body, Color pool, _) = Look(palette.type);
        string name = SplatName(palette.type);
        return new Template<ParticleSystem>(name, () => ObstacleTemplates.Burst(name, body with { a = 0.9f }, pool with { a = 0.85f }, 8, 3f));
    }

    /// Body, pool and bubble colours of the theme's mud.
    private static (Color body, Color pool, Color bubble) Look(EnviroType type) => type switch
    {
        EnviroType.Green => (new Color(0.36f, 0.25f, 0.15f), new Color(0.26f, 0.18f, 0.11f), new Color(0.50f, 0.38f, 0.25f)),
        EnviroType.Beach => (new Color(0.62f, 0.50f, 0.33f), new Color(0.48f, 0.38f, 0.25f), new Color(0.76f, 0.66f, 0.48f)),
        EnviroType.Snow => (new Color(0.66f, 0.72f, 0.80f), new Color(0.52f, 0.58f, 0.68f), new Color(0.90f, 0.93f, 0.98f)),
        EnviroType.Lava => (new Color(0.08f, 0.07f, 0.07f), new Color(0.03f, 0.03f, 0.03f), new Color(0.20f, 0.17f, 0.16f)),
        EnviroType.Mars => (new Color(0.45f, 0.20f, 0.12f), new Color(0.32f, 0.14f, 0.09f), new Color(0.62f, 0.32f, 0.20f)),
        EnviroType.RockySea => (new Color(0.30f, 0.32f, 0.27f), new Color(0.20f, 0.22f, 0.19f), new Color(0.44f, 0.47f, 0.40f)),
        EnviroType.Forest => (new Color(0.22f, 0.16f, 0.10f), new Color(0.13f, 0.10f, 0.07f), new Color(0.34f, 0.27f, 0.18f)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public static Template<Transform> Create(ThemePalette palette)
    {
        string name = Name(palette);
        (Color body, Color pool, Color bubble) = Look(palette.type);
        bool tar = palette.type == EnviroType.Lava;
        Mesh patch = Patch(body, pool, tar ? null : bubble, 3 + 10 * (int)palette.type);
        Mesh? embers = tar ? Bubbles(new Color(1f, 0.55f, 0.12f), 41) : null;
        return new Template<Transform>(name, () =>
        {
            var go = new GameObject(name);
            go.AddComponent<MeshFilter>().sharedMesh = patch;
            go.AddComponent<MeshRenderer>().sharedMaterial = m_material;
            if (embers is not null)
            {
                var glow = new GameObject("Glow");
                glow.transform.SetParent(go.transform, false);
                glow.AddComponent<MeshFilter>().sharedMesh = embers;
                glow.AddComponent<MeshRenderer>().sharedMaterial = m_glow;
            }
            return go.transform;
        });
    }

    /// The slab: an irregular oval top, a skirt down into the ground (so slopes do not show a gap), a darker pool.
    private static Mesh Patch(Color body, Color pool, Color? bubble, int seed)
    {
        const int sides = 16;
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        var rim = new Vector3[sides];
        var inner = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = 2f * MathF.PI * i / sides;
            float r = 0.85f + 0.15f * (float)random.NextDouble();
            rim[i] = new Vector3(MathF.Cos(a) * HalfLength * r, 0.05f, MathF.Sin(a) * HalfDepth * r);
            float k = 0.45f + 0.15f * (float)random.NextDouble();
            inner[i] = new Vector3(MathF.Cos(a) * HalfLength * k + 0.3f, 0.09f, MathF.Sin(a) * HalfDepth * k);
        }
        var centre = new Vector3(0.3f, 0.1f, 0f);
        Color shore = Color.Lerp(body, pool, 0.35f);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            // The ring between rim and pool, then the pool itself a shade darker and a touch higher.
            Up(b, rim[i], rim[j], inner[j], body);
            Up(b, rim[i], inner[j], inner[i], shore);
            Up(b, inner[i], inner[j], centre, pool);
            Vector3 downI = rim[i] + new Vector3(0f, -0.3f, 0f), downJ = rim[j] + new Vector3(0f, -0.3f, 0f);
            Color skirt = Color.Lerp(body, Color.black, 0.25f);
            b.TriOutward(rim[i], rim[j], downJ, Vector3.Zero, skirt);
            b.TriOutward(rim[i], downJ, downI, Vector3.Zero, skirt);
        }
        if (bubble is { } c)
        {
            AddBubbles(b, c, seed + 1);
        }
        return b.Build("mud");
    }

    private static Mesh Bubbles(Color color, int seed)
    {
        var b = new SceneryMeshBuilder();
        AddBubbles(b, color, seed);
        return b.Build("mud.bubbles");
    }

    /// Three low domes on the pool.
    private static void AddBubbles(SceneryMeshBuilder b, Color color, int seed)
    {
        var random = new System.Random(seed);
        for (int n = 0; n < 3; n++)
        {
            var at = new Vector3(-0.6f + 0.7f * n + 0.3f * (float)random.NextDouble(), 0.08f, -0.6f + 0.9f * (float)random.NextDouble());
            float radius = 0.12f + 0.1f * (float)random.NextDouble();
            Dome(b, at, radius, color);
        }
    }

    private static void Dome(SceneryMeshBuilder b, Vector3 at, float radius, Color color)
    {
        const int sides = 6;
        Vector3 top = at + new Vector3(0f, radius * 0.8f, 0f);
        Color lit = Color.Lerp(color, Color.white, 0.2f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = 2f * MathF.PI * i / sides, a1 = 2f * MathF.PI * (i + 1) / sides;
            Vector3 p0 = at + new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            Vector3 p1 = at + new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            Vector3 m0 = at + new Vector3(MathF.Cos(a0) * radius * 0.75f, radius * 0.5f, MathF.Sin(a0) * radius * 0.75f);
            Vector3 m1 = at + new Vector3(MathF.Cos(a1) * radius * 0.75f, radius * 0.5f, MathF.Sin(a1) * radius * 0.75f);
            b.TriOutward(p0, p1, m1, at, color);
            b.TriOutward(p0, m1, m0, at, color);
            b.TriOutward(m0, m1, top, at, lit);
        }
    }

    /// A triangle of the top, facing up.
    private static void Up(SceneryMeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Color color) =>
        b.TriOutward(p, q, r, p + new Vector3(0f, -1f, 0f) + (q - p) * 0.33f + (r - p) * 0.33f, color);
}
