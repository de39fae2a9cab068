using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The celebration particles of the course: confetti showers, gem sparkles and collect bursts, in the game's
/// accent colours. Textures and materials are made once and shared.
internal static class EffectParticles
{
    /// Gold of the buttons and banners.
    public static readonly Color gold = new(1f, 0.74f, 0.12f);

    /// Blue of the panels and the checkpoint banner.
    public static readonly Color blue = new(0.22f, 0.58f, 1f);

    /// Cyan of the gems.
    public static readonly Color gemCyan = new(0.2f, 0.85f, 1f);

    private static readonly Color m_pink = new(1f, 0.3f, 0.45f);
    private static readonly Color m_green = new(0.35f, 0.88f, 0.42f);

    // Colour over life multiplies the start alpha by 2 -> 0: clamped, a particle stays opaque for half its life and then fades.
    private static readonly Color m_holdThenFade = new(1f, 1f, 1f, 2f);

    private static Material? m_flakeMaterial;
    private static Material? m_starMaterial;
    private static Material? m_dotMaterial;

    /// Confetti shot upwards from `position`: gold flakes with blue, pink and green ones in child systems,
    /// so playing the returned system (with children) throws all four colours.
    public static ParticleSystem Confetti(Transform parent, string name, Vector3 position, int count, float speed, bool playOnAwake)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        // The cone blows along +z: turn it to blow up.
        go.transform.localRotation = Mathq.Euler(-90f, 0f, 0f);
        ParticleSystem root = Flakes(go, gold, count / 4 + count % 4, speed, playOnAwake);
        ReadOnlySpan<Color> others = [blue, m_pink, m_green];
        foreach (Color c in others)
        {
            var child = new GameObject(name + ".Colour");
            child.transform.SetParent(go.transform, false);
            Flakes(child, c, count / 4, speed, playOnAwake);
        }
        return root;
    }

    /// A shower of confetti falling from a wide strip (the win effect in front of the camera).
    public static ParticleSystem ConfettiRain(Transform parent, string name, Vector3 position, float width, int count)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        // Box particles start moving along +z: turn it to fall.
        go.transform.localRotation = Mathq.Euler(90f, 0f, 0f);
        ParticleSystem root = Rain(go, gold, count / 4 + count % 4, width);
        ReadOnlySpan<Color> others = [blue, m_pink, m_green];
        foreach (Color c in others)
        {
            var child = new GameObject(name + ".Colour");
            child.transform.SetParent(go.transform, false);
            Rain(child, c, count / 4, width);
        }
        return root;
    }

    /// Slow twinkling stars around an idle gem.
    public static ParticleSystem Sparkles(Transform parent, Color color)
    {
        var go = new GameObject("Sparkles");
        go.transform.SetParent(parent, false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.startLifetime = new MinMaxFloat(0.5f, 0.9f);
        ps.main.startSpeed = new MinMaxFloat(0.2f, 0.6f);
        ps.main.startSize = new MinMaxFloat(0.18f, 0.34f);
        ps.main.startRotation = new MinMaxFloat(0f, 45f);
        ps.main.startColor = Color.white;
        ps.main.startColorMax = color;
        ps.main.maxParticles = 12;
        ps.emission.rateOverTime = 6f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.65f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.startMultiplier = 0.3f;
        ps.sizeOverLifetime.endMultiplier = 1f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.startColor = m_holdThenFade;
        ps.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
        ps.material = StarMaterial();
        return ps;
    }

    /// A collect burst: a ring of stars flying out of the gem, shrinking as they go, and a quick flash.
    public static ParticleSystem CollectBurst(Transform parent, int count, Color color)
    {
        var go = new GameObject("CollectBurst");
        go.transform.SetParent(parent, false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.playOnAwake = false;
        ps.main.duration = 0.4f;
        ps.main.startLifetime = new MinMaxFloat(0.4f, 0.7f);
        ps.main.startSpeed = new MinMaxFloat(3f, 6.5f);
        ps.main.startSize = new MinMaxFloat(0.45f, 0.8f);
        ps.main.startRotation = new MinMaxFloat(0f, 45f);
        ps.main.startColor = color;
        ps.main.startColorMax = Color.Lerp(color, Color.white, 0.6f);
        ps.main.maxParticles = count;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, count)]);
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.3f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.startMultiplier = 1f;
        ps.sizeOverLifetime.endMultiplier = 0f;
        ps.material = StarMaterial();

        var flashObject = new GameObject("Flash");
        flashObject.transform.SetParent(go.transform, false);
        ParticleSystem flash = flashObject.AddComponent<ParticleSystem>();
        flash.main.loop = false;
        flash.main.playOnAwake = false;
        flash.main.duration = 0.2f;
        flash.main.startLifetime = 0.22f;
        flash.main.startSpeed = 0f;
        flash.main.startSize = 3f;
        flash.main.startColor = Color.Lerp(color, Color.white, 0.4f);
        flash.main.maxParticles = 1;
        flash.main.simulationSpace = ParticleSystemSimulationSpace.World;
        flash.emission.rateOverTime = 0f;
        flash.emission.SetBursts([new ParticleSystem.Burst(0f, 1)]);
        flash.shape.enabled = false;
        flash.sizeOverLifetime.enabled = true;
        flash.sizeOverLifetime.startMultiplier = 0.4f;
        flash.sizeOverLifetime.endMultiplier = 1.2f;
        flash.colorOverLifetime.enabled = true;
        flash.colorOverLifetime.startColor = Color.white;
        flash.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
        flash.material = DotMaterial();
        return ps;
    }

    /// Soft round dots (smoke, flames, glows).
    public static Material DotMaterial() => m_dotMaterial ??= new Material("fx.dot") { renderMode = RenderMode.Transparent, lit = false };

    private static ParticleSystem Flakes(GameObject go, Color color, int count, float speed, bool playOnAwake)
    {
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.playOnAwake = playOnAwake;
        ps.main.duration = 0.5f;
        ps.main.startLifetime = new MinMaxFloat(1.4f, 2.2f);
        ps.main.startSpeed = new MinMaxFloat(speed * 0.55f, speed);
        ps.main.startSize = new MinMaxFloat(0.28f, 0.46f);
        ps.main.startRotation = new MinMaxFloat(0f, 180f);
        ps.main.startColor = color;
        ps.main.startColorMax = Color.Lerp(color, Color.white, 0.35f);
        ps.main.gravityModifier = 0.55f;
        ps.main.maxParticles = Math.Max(1, count);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        // Two thirds at once, the rest a beat later, so the shower reads as a pop rather than a puff.
        int first = count * 2 / 3;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, first), new ParticleSystem.Burst(0.18f, count - first)]);
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 32f;
        ps.shape.radius = 0.35f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.startColor = m_holdThenFade;
        ps.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
        ps.material = FlakeMaterial();
        return ps;
    }

    private static ParticleSystem Rain(GameObject go, Color color, int count, float width)
    {
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 1f;
        ps.main.startLifetime = new MinMaxFloat(2.2f, 3.2f);
        ps.main.startSpeed = new MinMaxFloat(0.5f, 2.5f);
        ps.main.startSize = new MinMaxFloat(0.45f, 0.7f);
        ps.main.startRotation = new MinMaxFloat(0f, 180f);
        ps.main.startColor = color;
        ps.main.startColorMax = Color.Lerp(color, Color.white, 0.35f);
        ps.main.gravityModifier = 0.18f;
        ps.main.maxParticles = Math.Max(1, count);
        // World space: gravity pulls down the screen, not along the turned box.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        int first = count / 2;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, first), new ParticleSystem.Burst(0.5f, count - first)]);
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        // After the turn, box x spans the width, box y is the strip's depth and box z its thickness.
        ps.shape.scale = new Vector3(width, 3f, 1.5f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.startColor = m_holdThenFade;
        ps.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
        ps.material = FlakeMaterial();
        return ps;
    }

    private static Material FlakeMaterial() => m_flakeMaterial ??= new Material("fx.confetti")
    {
        renderMode = RenderMode.Transparent,
        lit = false,
        mainTexture = Texture2D.Paint("fx.confetti", 32, 32, Flake),
    };

    private static Material StarMaterial() => m_starMaterial ??= new Material("fx.star")
    {
        renderMode = RenderMode.Transparent,
        lit = false,
        mainTexture = Texture2D.Paint("fx.star", 48, 48, Star),
    };

    /// A paper strip twice as wide as it is tall, with soft edges.
    private static Color Flake(float x, float y)
    {
        float inside = MathF.Min(12f - MathF.Abs(x - 16f), 6f - MathF.Abs(y - 16f));
        return Color.white.WithAlpha(Math.Clamp(inside + 0.5f, 0f, 1f));
    }

    /// A four-pointed twinkle with a bright core.
    private static Color Star(float x, float y)
    {
        float dx = MathF.Abs(x - 24f) / 24f, dy = MathF.Abs(y - 24f) / 24f;
        // Astroid-like arms: |x|^0.5 + |y|^0.5 < 1, plus a round glow.
        float arms = 1f - (MathF.Sqrt(dx) + MathF.Sqrt(dy));
        float glow = 1f - MathF.Sqrt(dx * dx + dy * dy) * 2.2f;
        float a = Math.Clamp(MathF.Max(arms * 3f, glow), 0f, 1f);
        return Color.white.WithAlpha(a);
    }
}
