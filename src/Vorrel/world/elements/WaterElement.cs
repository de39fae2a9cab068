using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// A water volume: wears the theme's water and splashes where a car breaks its surface.
public sealed class WaterElement : EnviroElement
{
    /// How far from the car the surface is looked for.
    public const float SplashReach = 10f;

    internal Renderer[] m_waterRenderers = [];
    internal Template<ParticleSystem>? m_waterSplash;
    internal LayerMask m_waterLayermask;

    /// Splashes kept ready (three cars, each breaking the surface in and out).
    public const int SplashesReady = 10;

    public override void SetupElement()
    {
        m_waterSplash?.Prewarm(SplashesReady);
        if (ThemeRecords.For(m_enviroType) is not { } theme || ContentRegistry.GetMaterial(theme.waterMaterial) is not { } material)
        {
            return;
        }
        foreach (Renderer renderer in m_waterRenderers)
        {
            if (renderer != null)
            {
                renderer.sharedMaterial = material;
            }
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (m_waterSplash is null || !(other.CompareTag("Player") || other.CompareTag("Enemy")))
        {
            return;
        }
        Vector3 car = other.transform.position;
        Vector3 water = transform.position;
        Vector2 towards = new(water.X - car.X, water.Y - car.Y);
        if (towards.LengthSquared() < 1e-8f)
        {
            return;
        }
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(car.X, car.Y), Vector2.Normalize(towards), SplashReach, m_waterLayermask);
        if (!hit)
        {
            return;
        }
        // A particle system sprays along its +z, so +z turns to the normal.
        Quaternion facing = Mathq.FromToRotation(Vector3.UnitZ, new Vector3(hit.normal.X, hit.normal.Y, 0f));
        m_waterSplash.Spawn(new Vector3(hit.point.X, hit.point.Y, car.Z), facing);
    }
}
