using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The car's effects: exhaust smoke, the boost flame and the leader's crown.
internal static class CarEffects
{
    /// Puts a mesh and its renderer on the object; returns the renderer.
    public static MeshRenderer AddMesh(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// Grey puffs drifting back from the exhaust while the car drives.
    public static ParticleSystem Exhaust(GameObject go)
    {
        // The cone blows along the object's +z: turn it to blow backwards and a little up.
        go.transform.localRotation = Mathq.Euler(-12f, -90f, 0f);
        ParticleSystem smoke = go.AddComponent<ParticleSystem>();
        smoke.main.playOnAwake = false;
        smoke.main.startLifetime = new MinMaxFloat(0.5f, 0.9f);
        smoke.main.startSpeed = new MinMaxFloat(0.6f, 1.4f);
        smoke.main.startSize = new MinMaxFloat(0.22f, 0.34f);
        smoke.main.startColor = new Color(0.86f, 0.86f, 0.88f, 0.38f);
        smoke.main.startColorMax = new Color(0.66f, 0.66f, 0.7f, 0.3f);
        smoke.main.gravityModifier = -0.04f;
        smoke.main.maxParticles = 60;
        smoke.main.simulationSpace = ParticleSystemSimulationSpace.World;
        smoke.emission.rateOverTime = 18f;
        smoke.shape.shapeType = ParticleSystemShapeType.Cone;
        smoke.shape.angle = 14f;
        smoke.shape.radius = 0.04f;
        smoke.sizeOverLifetime.enabled = true;
        smoke.sizeOverLifetime.startMultiplier = 0.8f;
        smoke.sizeOverLifetime.endMultiplier = 2.2f;
        smoke.colorOverLifetime.enabled = true;
        smoke.colorOverLifetime.startColor = Color.white;
        smoke.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
        smoke.material = new Material("car.smoke") { renderMode = RenderMode.Transparent, lit = false };
        return smoke;
    }

    /// The boost: a hot flame and sparks from the exhaust and a glowing cone behind the car.
    public static GameObject Boost(GameObject go)
    {
        GameObject flame = CarTemplates.Child(go, "Flame", Vector3.Zero);
        flame.transform.localRotation = Mathq.Euler(0f, -90f, 0f);
        ParticleSystem fire = flame.AddComponent<ParticleSystem>();
        fire.main.startLifetime = new MinMaxFloat(0.15f, 0.3f);
        fire.main.startSpeed = new MinMaxFloat(3.5f, 6f);
        fire.main.startSize = new MinMaxFloat(0.22f, 0.36f);
        fire.main.startColor = new Color(1f, 0.88f, 0.3f, 0.95f);
        fire.main.startColorMax = new Color(1f, 0.45f, 0.12f, 0.9f);
        fire.main.maxParticles = 80;
        fire.main.simulationSpace = ParticleSystemSimulationSpace.World;
        fire.emission.rateOverTime = 90f;
        fire.shape.shapeType = ParticleSystemShapeType.Cone;
        fire.shape.angle = 10f;
        fire.shape.radius = 0.05f;
        fire.sizeOverLifetime.enabled = true;
        fire.sizeOverLifetime.startMultiplier = 1f;
        fire.sizeOverLifetime.endMultiplier = 0.1f;
        fire.colorOverLifetime.enabled = true;
        fire.colorOverLifetime.startColor = Color.white;
        fire.colorOverLifetime.endColor = new Color(1f, 0.3f, 0.1f, 0f);
        fire.material = new Material("car.flame") { renderMode = RenderMode.Transparent, lit = false };

        GameObject glow = CarTemplates.Child(go, "Glow", Vector3.Zero);
        AddMesh(glow, FlameCone(), new Material("car.flame.glow")
        {
            color = new Color(1f, 0.7f, 0.2f, 0.55f),
            emission = new Color(1f, 0.6f, 0.2f),
            renderMode = RenderMode.Transparent,
            lit = false,
            doubleSided = true,
        });
        return go;
    }

    /// A cone pointing backwards (-x) from the exhaust.
    public static Mesh FlameCone()
    {
        var b = new LowPolyBuilder(1);
        Vector2[] ring = LowPolyBuilder.Circle(Vector2.Zero, 0.12f, 8);
        var tip = new Vector3(-0.75f, 0f, 0f);
        for (int i = 0; i < ring.Length; i++)
        {
            Vector2 p = ring[i], q = ring[(i + 1) % ring.Length];
            b.Triangle(0, new Vector3(0f, p.X, p.Y), tip, new Vector3(0f, q.X, q.Y));
        }
        return b.Build("car.flame.cone");
    }

    /// A five-pointed gold crown around the y axis.
    public static Mesh CrownMesh()
    {
        var b = new LowPolyBuilder(1);
        const int points = 5;
        const float r = 0.28f, baseHeight = 0.14f, spike = 0.22f;
        for (int i = 0; i < points * 2; i++)
        {
            float a0 = MathF.Tau * i / (points * 2), a1 = MathF.Tau * (i + 1) / (points * 2);
            Vector3 p0 = new(MathF.Cos(a0) * r, 0f, MathF.Sin(a0) * r), p1 = new(MathF.Cos(a1) * r, 0f, MathF.Sin(a1) * r);
            Vector3 t0 = p0 + new Vector3(0f, baseHeight, 0f), t1 = p1 + new Vector3(0f, baseHeight, 0f);
            b.Quad(0, p0, t0, t1, p1);
            Vector3 top = i % 2 == 0 ? t0 + new Vector3(0f, spike, 0f) : t1 + new Vector3(0f, spike, 0f);
            b.Triangle(0, t0, top, t1);
        }
        return b.Build("car.crown");
    }
}
