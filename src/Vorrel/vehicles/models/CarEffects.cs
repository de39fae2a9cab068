/*
 * Builds the car's effects in code, as particle systems and small low-poly meshes hung on objects
 * the caller supplies. Exhaust configures one smoke system on the given object itself, while Boost
 * hangs two particle systems and two flame cones under its object as children. FlameCone and
 * CrownMesh only return geometry; AddMesh is what pairs a mesh with a material on an object. The
 * shared convention is that backwards is -x.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The car's effects: exhaust smoke, the boost flame and the leader's crown.
internal static class CarEffects
{
    /// Puts a mesh and its renderer on the object; returns the renderer.
    public static MeshRenderer AddMesh(GameObject go, Mesh mesh, Material material)
    {
        // Components are added without looking for existing ones, so call this once per object.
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
        // Smoke does not start by itself; whoever holds the returned system has to play it.
        smoke.main.playOnAwake = false;
        smoke.main.startLifetime = new MinMaxFloat(0.5f, 0.9f);
        smoke.main.startSpeed = new MinMaxFloat(0.6f, 1.4f);
        smoke.main.startSize = new MinMaxFloat(0.22f, 0.34f);
        smoke.main.startColor = new Color(0.86f, 0.86f, 0.88f, 0.38f);
        smoke.main.startColorMax = new Color(0.66f, 0.66f, 0.7f, 0.3f);
        smoke.main.gravityModifier = -0.04f;
        // At 18 puffs a second living at most 0.9 s, about 16 exist at once, so the cap of 60 does
        // not thin the smoke. Raising the rate or lifetime a lot would bring it into play.
        smoke.main.maxParticles = 60;
        // World space leaves emitted puffs where they are as the car drives on, instead of
        // dragging them along with it.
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

    /// The boost: a flickering two-tone flame cone, hot puffs and sparks from the exhaust.
    public static GameObject Boost(GameObject go)
    {
        // The particle systems get child objects of their own because each needs its own rotation,
        // and the parent's stays untouched. Returning the parent gives the caller one handle for
        // the whole effect.
        GameObject flame = CarTemplates.Child(go, "Flame", Vector3.Zero);
        flame.transform.localRotation = Mathq.Euler(0f, -90f, 0f);
        ParticleSystem fire = flame.AddComponent<ParticleSystem>();
        fire.main.startLifetime = new MinMaxFloat(0.16f, 0.3f);
        fire.main.startSpeed = new MinMaxFloat(4f, 7f);
        fire.main.startSize = new MinMaxFloat(0.34f, 0.52f);
        fire.main.startColor = new Color(1f, 0.92f, 0.45f);
        fire.main.startColorMax = new Color(1f, 0.6f, 0.15f);
        // 120 a second for at most 0.3 s is 36 live particles, under the cap of 48; the sparks
        // below reach 40 × 0.45 = 18 of 24.
        fire.main.maxParticles = 48;
        fire.main.simulationSpace = ParticleSystemSimulationSpace.World;
        fire.emission.rateOverTime = 120f;
        fire.shape.shapeType = ParticleSystemShapeType.Cone;
        fire.shape.angle = 9f;
        fire.shape.radius = 0.06f;
        fire.sizeOverLifetime.enabled = true;
        fire.sizeOverLifetime.startMultiplier = 1f;
        fire.sizeOverLifetime.endMultiplier = 0.25f;
        fire.colorOverLifetime.enabled = true;
        fire.colorOverLifetime.startColor = Color.white;
        fire.colorOverLifetime.endColor = new Color(1f, 0.25f, 0.1f, 0f);
        fire.material = new Material("car.flame") { renderMode = RenderMode.Transparent, lit = false };

        GameObject sparkObject = CarTemplates.Child(go, "Sparks", Vector3.Zero);
        sparkObject.transform.localRotation = Mathq.Euler(-8f, -90f, 0f);
        ParticleSystem sparks = sparkObject.AddComponent<ParticleSystem>();
        sparks.main.startLifetime = new MinMaxFloat(0.25f, 0.45f);
        sparks.main.startSpeed = new MinMaxFloat(5f, 9f);
        sparks.main.startSize = new MinMaxFloat(0.07f, 0.13f);
        sparks.main.startColor = new Color(1f, 1f, 0.8f);
        sparks.main.startColorMax = new Color(1f, 0.75f, 0.2f);
        sparks.main.gravityModifier = 0.35f;
        sparks.main.maxParticles = 24;
        sparks.main.simulationSpace = ParticleSystemSimulationSpace.World;
        sparks.emission.rateOverTime = 40f;
        sparks.shape.shapeType = ParticleSystemShapeType.Cone;
        sparks.shape.angle = 22f;
        sparks.shape.radius = 0.05f;
        sparks.colorOverLifetime.enabled = true;
        sparks.colorOverLifetime.startColor = Color.white;
        sparks.colorOverLifetime.endColor = new Color(1f, 0.5f, 0.1f, 0f);
        // Takes the material set on the fire above, so that assignment has to come first.
        sparks.material = fire.material;

        // The two cones need no rotation, unlike the particle objects, since FlameCone's vertices
        // already point along -x.
        GameObject outer = CarTemplates.Child(go, "Glow", Vector3.Zero);
        AddMesh(outer, FlameCone(1.15f, 0.2f), new Material("car.flame.glow")
        {
            color = new Color(1f, 0.62f, 0.16f, 0.6f),
            renderMode = RenderMode.Transparent,
            lit = false,
            doubleSided = true,
        });
        outer.AddComponent<FlameFlicker>();
        // Shorter and thinner than the glow, so it stays inside along its whole length: 0.3 behind
        // the exhaust the glow's radius is about 0.15 and the core's 0.055. Keep that relation
        // when resizing either.
        GameObject core = CarTemplates.Child(go, "Core", Vector3.Zero);
        MeshRenderer coreRenderer = AddMesh(core, FlameCone(0.6f, 0.11f), new Material("car.flame.core")
        {
            color = new Color(1f, 0.97f, 0.75f, 0.95f),
            renderMode = RenderMode.Transparent,
            lit = false,
            doubleSided = true,
        });
        // The hot core sits inside the glow: draw it over the glow so it stays bright.
        coreRenderer.sortingOrder = 1;
        core.AddComponent<FlameFlicker>().phase = 1.7f;
        return go;
    }

    /// A cone pointing backwards (-x) from the exhaust.
    public static Mesh FlameCone(float length, float radius)
    {
        var b = new LowPolyBuilder(1);
        Vector2[] ring = LowPolyBuilder.Circle(Vector2.Zero, radius, 8);
        var tip = new Vector3(-length, 0f, 0f);
        for (int i = 0; i < ring.Length; i++)
        {
            // The modulo joins the last ring point to the first, closing the cone. The circle's X
            // and Y become y and z, which stands the ring across the x axis; its base is left
            // open, and both users draw it double-sided.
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
        // Ten wall segments of 36° make five points, because each spike spans two neighbouring
        // segments.
        for (int i = 0; i < points * 2; i++)
        {
            float a0 = MathF.Tau * i / (points * 2), a1 = MathF.Tau * (i + 1) / (points * 2);
            Vector3 p0 = new(MathF.Cos(a0) * r, 0f, MathF.Sin(a0) * r), p1 = new(MathF.Cos(a1) * r, 0f, MathF.Sin(a1) * r);
            Vector3 t0 = p0 + new Vector3(0f, baseHeight, 0f), t1 = p1 + new Vector3(0f, baseHeight, 0f);
            b.Quad(0, p0, t0, t1, p1);
            // Even segments raise their start corner and odd ones their end corner, so neighbours
            // meet in one tip. Segment 1 raises its end at 72° and segment 2 its start, also 72°;
            // segment 9 ends where segment 0 starts. Tips therefore stand at every second corner,
            // 0.14 + 0.22 = 0.36 high, with valleys at 0.14 between them.
            Vector3 top = i % 2 == 0 ? t0 + new Vector3(0f, spike, 0f) : t1 + new Vector3(0f, spike, 0f);
            b.Triangle(0, t0, top, t1);
        }
        return b.Build("car.crown");
    }
}
