using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// Particle templates of the themes: the dust a tyre kicks up, in the colours of the theme's ground, and the
/// waterfall that every theme shares.
internal static class ThemeParticles
{
    /// Name of the waterfall template, the same in every theme.
    public const string Waterfall = "ps.waterfall";

    public static string DustName(ThemePalette palette) => $"ps.dust.{palette.key}";

    /// How one theme's dust looks and moves; each puff's colour is drawn between `a` and `b`.
    private readonly record struct DustLook(Color a, Color b, float gravity, float lifetime, float size, float speed, float rate, float growth);

    private static DustLook Look(EnviroType type) => type switch
    {
        // Earth and torn grass.
        EnviroType.Green => new(new Color(0.60f, 0.48f, 0.30f, 0.8f), new Color(0.46f, 0.66f, 0.28f, 0.7f), 0.12f, 0.75f, 0.46f, 1.8f, 43f, 2.2f),
        // Sand thrown up that falls back, a shade deeper than the dry surface so it reads against it.
        EnviroType.Beach => new(new Color(0.92f, 0.78f, 0.52f, 0.85f), new Color(0.82f, 0.66f, 0.42f, 0.8f), 0.45f, 0.8f, 0.42f, 2.6f, 50f, 1.8f),
        // A spray of fine snow, faintly blue in its shadowed puffs.
        EnviroType.Snow => new(new Color(1f, 1f, 1f, 0.95f), new Color(0.74f, 0.84f, 0.98f, 0.9f), 0.35f, 0.85f, 0.36f, 3.2f, 72f, 1.6f),
        // Grey ash rising with glowing embers among it.
        EnviroType.Lava => new(new Color(0.30f, 0.27f, 0.26f, 0.85f), new Color(1f, 0.52f, 0.10f, 1f), -0.06f, 0.85f, 0.38f, 1.6f, 50f, 2f),
        // Fine red dust hanging in the thin air.
        EnviroType.Mars => new(new Color(0.88f, 0.46f, 0.25f, 0.75f), new Color(0.66f, 0.30f, 0.17f, 0.7f), 0.02f, 1.3f, 0.5f, 1.5f, 43f, 3f),
        // Grey grit and salt spray.
        EnviroType.RockySea => new(new Color(0.56f, 0.58f, 0.54f, 0.8f), new Color(0.88f, 0.93f, 0.95f, 0.75f), 0.2f, 0.75f, 0.42f, 2f, 43f, 2f),
        // Dark peat and leaf litter.
        EnviroType.Forest => new(new Color(0.40f, 0.30f, 0.19f, 0.8f), new Color(0.30f, 0.44f, 0.20f, 0.75f), 0.25f, 0.75f, 0.42f, 2f, 43f, 1.8f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public static Template<ParticleSystem> Dust(ThemePalette palette)
    {
        string name = DustName(palette);
        DustLook look = Look(palette.type);
        var material = new Material(name) { renderMode = RenderMode.Transparent, lit = false };
        return new Template<ParticleSystem>(name, () =>
        {
            var go = new GameObject(name);
            ParticleSystem ps = go.AddComponent<ParticleSystem>();
            ps.main.playOnAwake = false;
            ps.main.startLifetime = new MinMaxFloat(0.6f * look.lifetime, look.lifetime);
            ps.main.startSpeed = new MinMaxFloat(0.4f * look.speed, look.speed);
            ps.main.startSize = new MinMaxFloat(0.6f * look.size, look.size);
            ps.main.startRotation = new MinMaxFloat(0f, 360f);
            ps.main.startColor = look.a;
            ps.main.startColorMax = look.b;
            ps.main.gravityModifier = look.gravity;
            ps.main.maxParticles = 120;
            // Puffs stay where they were thrown while the car drives on.
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            ps.emission.rateOverTime = look.rate;
            ps.shape.shapeType = ParticleSystemShapeType.Cone;
            ps.shape.angle = 28f;
            ps.shape.radius = 0.12f;
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.startMultiplier = 0.7f;
            ps.sizeOverLifetime.endMultiplier = look.growth;
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.startColor = Color.white;
            ps.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
            ps.material = material;
            return ps;
        });
    }

    /// Falling water from a sill, with mist where it lands (the first child system).
    public static Template<ParticleSystem> WaterfallTemplate()
    {
        var water = new Material("ps.waterfall") { renderMode = RenderMode.Transparent, lit = false };
        var mistMaterial = new Material("ps.waterfall.mist") { renderMode = RenderMode.Transparent, lit = false };
        return new Template<ParticleSystem>(Waterfall, () =>
        {
            var go = new GameObject(Waterfall);
            ParticleSystem fall = go.AddComponent<ParticleSystem>();
            fall.main.startLifetime = new MinMaxFloat(0.9f, 1.2f);
            fall.main.startSpeed = new MinMaxFloat(0.1f, 0.4f);
            fall.main.startSize = new MinMaxFloat(0.35f, 0.55f);
            fall.main.startColor = new Color(0.80f, 0.92f, 1f, 0.75f);
            fall.main.startColorMax = new Color(0.50f, 0.74f, 0.92f, 0.65f);
            fall.main.gravityModifier = 0.8f;
            fall.main.maxParticles = 160;
            fall.main.simulationSpace = ParticleSystemSimulationSpace.World;
            fall.emission.rateOverTime = 110f;
            fall.shape.shapeType = ParticleSystemShapeType.Box;
            fall.shape.scale = new Vector3(1.4f, 0.1f, 0.3f);
            fall.sizeOverLifetime.enabled = true;
            fall.sizeOverLifetime.startMultiplier = 0.8f;
            fall.sizeOverLifetime.endMultiplier = 1.3f;
            fall.material = water;

            // About where the drops are after their lifetime under this gravity.
            var mistGo = new GameObject("Mist");
            mistGo.transform.SetParent(go.transform, false);
            mistGo.transform.localPosition = new Vector3(0f, -4.2f, 0f);
            ParticleSystem mist = mistGo.AddComponent<ParticleSystem>();
            mist.main.startLifetime = new MinMaxFloat(0.6f, 1f);
            mist.main.startSpeed = new MinMaxFloat(0.3f, 0.9f);
            mist.main.startSize = new MinMaxFloat(0.4f, 0.7f);
            mist.main.startColor = new Color(1f, 1f, 1f, 0.6f);
            mist.main.gravityModifier = -0.03f;
            mist.main.maxParticles = 60;
            mist.main.simulationSpace = ParticleSystemSimulationSpace.World;
            mist.emission.rateOverTime = 40f;
            mist.shape.shapeType = ParticleSystemShapeType.Sphere;
            mist.shape.radius = 0.6f;
            mist.sizeOverLifetime.enabled = true;
            mist.sizeOverLifetime.startMultiplier = 0.8f;
            mist.sizeOverLifetime.endMultiplier = 2f;
            mist.colorOverLifetime.enabled = true;
            mist.colorOverLifetime.startColor = Color.white;
            mist.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
            mist.material = mistMaterial;
            return fall;
        });
    }
}
