using Vorrel.Engine;

namespace Vorrel;

/// The cars' materials: the body paints of the catalogue and the shared trim, glass, rubber and metal.
internal static class CarMaterials
{
    private static readonly (string name, Color color)[] m_paints =
    [
        ("mat.body.classic", new Color(0.86f, 0.16f, 0.14f)),
        ("mat.body.ocean", new Color(0.12f, 0.44f, 0.82f)),
        ("mat.body.forest", new Color(0.18f, 0.52f, 0.26f)),
        ("mat.body.sunset", new Color(0.98f, 0.52f, 0.14f)),
        ("mat.body.pearl", new Color(0.94f, 0.93f, 0.9f)),
        ("mat.body.midnight", new Color(0.12f, 0.12f, 0.16f)),
        ("mat.body.lemon", new Color(0.98f, 0.84f, 0.18f)),
        ("mat.body.sakura", new Color(0.97f, 0.62f, 0.74f)),
        ("mat.body.camo", new Color(0.38f, 0.42f, 0.24f)),
        ("mat.body.flame", new Color(0.9f, 0.3f, 0.08f)),
        ("mat.body.galaxy", new Color(0.3f, 0.18f, 0.56f)),
        ("mat.body.gold", new Color(0.92f, 0.72f, 0.26f)),
    ];

    /// One material per body item of the catalogue, named as the catalogue names them.
    public static IEnumerable<Material> BodyPaints()
    {
        foreach ((string name, Color color) in m_paints)
        {
            yield return Paint(name, color);
        }
    }

    /// The paint of that name (the classic red when unknown).
    public static Material BodyPaint(string name)
    {
        foreach ((string n, Color color) in m_paints)
        {
            if (n == name)
            {
                return Paint(n, color);
            }
        }
        return Paint(m_paints[0].name, m_paints[0].color);
    }

    /// The submesh materials every car body shares: paint, glass, trim, head lamps, decals, tail lamps.
    public static Material[] CarSet() =>
    [
        BodyPaint("mat.body.classic"),
        new Material("car.glass") { color = new Color(0.2f, 0.3f, 0.42f), emission = new Color(0.05f, 0.08f, 0.12f), doubleSided = true },
        new Material("car.trim") { color = new Color(0.2f, 0.21f, 0.24f) },
        new Material("car.lamp") { color = new Color(1f, 0.95f, 0.75f), emission = new Color(0.55f, 0.5f, 0.32f), doubleSided = true },
        new Material("car.decal") { color = new Color(0.97f, 0.97f, 0.95f), emission = new Color(0.08f, 0.08f, 0.08f), doubleSided = true },
        new Material("car.tail") { color = new Color(0.95f, 0.18f, 0.12f), emission = new Color(0.45f, 0.05f, 0.02f), doubleSided = true },
    ];

    public static Material Rubber() => new("car.rubber") { color = new Color(0.16f, 0.16f, 0.18f) };

    public static Material Silver() => new("car.silver") { color = new Color(0.78f, 0.8f, 0.84f), emission = new Color(0.06f, 0.06f, 0.07f) };

    public static Material Hub() => new("car.hub") { color = new Color(0.28f, 0.29f, 0.33f) };

    public static Material Gold() => new("car.gold") { color = new Color(1f, 0.8f, 0.2f), emission = new Color(0.35f, 0.25f, 0.02f), doubleSided = true };

    public static Material Cloth() => new("flag.cloth") { vertexColors = true, doubleSided = true };

    /// A plain paint is its colour; a patterned one draws its picture under a neutral glow, so that an opponent's
    /// grey tint over it stays grey.
    private static Material Paint(string name, Color color)
    {
        if (PaintPatterns.For(name) is not { } pattern)
        {
            return new Material(name) { color = color, emission = new Color(color.r * 0.08f, color.g * 0.08f, color.b * 0.08f) };
        }
        return new Material(name) { color = Color.white, mainTexture = pattern, emission = new Color(0.06f, 0.06f, 0.06f) };
    }
}
