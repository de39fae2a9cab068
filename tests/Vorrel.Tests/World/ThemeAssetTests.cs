/*
 * Checks that the asset names in a theme lead to usable assets and that no two themes look alike.
 * The first test takes one theme at a time and looks up its names in ContentRegistry, making an
 * instance where the asset is a template and checking the properties that the game relies on. The
 * second gathers one colour per theme for dust, water and mud and compares the counts.
 */
using Vorrel.Types;

namespace Vorrel.Tests.World;

/// Every theme record's dust, water, rock, mud, waterfall and floating-rock names resolve to what the elements use.
public class ThemeAssetTests
{
    [Theory]
    [MemberData(nameof(ThemeFixture.themes), MemberType = typeof(ThemeFixture))]
    public void EveryNameOfTheThemeResolvesToItsKind(EnviroType type)
    {
        using var f = new ThemeFixture();
        Enviro theme = ThemeFixture.Theme(type);

        ParticleSystem dust = ContentRegistry.GetTemplate<ParticleSystem>(theme.psDust)!.Instantiate();
        // The tyres start and stop it; puffs stay behind the moving car.
        Assert.False(dust.main.playOnAwake);
        Assert.Equal(ParticleSystemSimulationSpace.World, dust.main.simulationSpace);
        Assert.Equal(RenderMode.Transparent, dust.material!.renderMode);
        // Since the dust does not start by itself, it has to be played before Simulate can produce
        // particles.
        dust.Play(false);
        dust.Simulate(0.3f);
        Assert.True(dust.particleCount > 0);

        Material water = ContentRegistry.GetMaterial(theme.waterMaterial)!;
        Assert.Equal(RenderMode.Transparent, water.renderMode);
        // The alpha range keeps the water see-through without letting it fade from view.
        Assert.InRange(water.color.a, 0.3f, 0.99f);
        // Lava's water is molten: it glows and is not shaded.
        Assert.Equal(type == EnviroType.Lava, water.emission.r > 0.5f && !water.lit);

        Assert.Equal(RenderMode.Opaque, ContentRegistry.GetMaterial(theme.rockMaterial)!.renderMode);
        Assert.NotNull(ContentRegistry.GetMaterial(theme.physicRockMaterial));

        Transform mud = ContentRegistry.GetTemplate<Transform>(theme.mudGO)!.Instantiate();
        Mesh patch = mud.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.NotNull(mud.GetComponent<MeshRenderer>()!.sharedMaterial);
        // A low slab on the ground that spans the track's depth.
        Assert.InRange(patch.bounds.max.Y, 0.05f, 0.5f);
        // The underside lies below the origin, so the slab sinks into the ground and leaves no gap
        // under its edge.
        Assert.True(patch.bounds.min.Y < 0f);
        Assert.True(patch.bounds.size.Z > 2.4f);

        ParticleSystem fall = ContentRegistry.GetTemplate<ParticleSystem>(theme.waterfall2D)!.Instantiate();
        // The search includes the root's own system and inactive children, so a count of two means
        // at least one besides the root.
        ParticleSystem[] systems = fall.GetComponentsInChildren<ParticleSystem>(true);
        Assert.True(systems.Length >= 2, "the waterfall has a child system where it lands");
    }

    /// <summary>
    /// A set drops equal colours, so a count below the number of themes means that two of them
    /// share one. Dust, water and mud are counted apart, so a new theme needs its own colour in all
    /// three.
    /// </summary>
    [Fact]
    public void ThemesAreToldApartByTheirDustWaterAndMud()
    {
        using var f = new ThemeFixture();
        var dusts = new HashSet<Color>();
        var waters = new HashSet<Color>();
        var muds = new HashSet<Color>();
        foreach (EnviroType type in Enum.GetValues<EnviroType>())
        {
            Enviro theme = ThemeFixture.Theme(type);
            dusts.Add(ContentRegistry.GetTemplate<ParticleSystem>(theme.psDust)!.Instantiate().main.startColor);
            waters.Add(ContentRegistry.GetMaterial(theme.waterMaterial)!.color);
            // The mud's colour is read from the first vertex of its mesh, not from its material.
            muds.Add(ContentRegistry.GetTemplate<Transform>(theme.mudGO)!.Instantiate().GetComponent<MeshFilter>()!.sharedMesh!.colors[0]);
        }
        int count = Enum.GetValues<EnviroType>().Length;
        Assert.Equal(count, dusts.Count);
        Assert.Equal(count, waters.Count);
        Assert.Equal(count, muds.Count);
    }
}
