/*
 * Builds course elements by hand under a ThemeFixture, announces themes through
 * Level.SetEnviroType and checks what the elements show afterwards. The elements exist before the
 * announcement, since it is the announcement that has to reach them. Expected names come from the
 * theme table through ThemeFixture.Theme, so the tests follow the assets and hold no names of
 * their own. Where objects are swapped or physics is involved, the host is stepped before anything
 * is asserted.
 */
using System.Numerics;
using Vorrel.Types;

namespace Vorrel.Tests.World;

/// Course elements restyle themselves when the level announces its theme.
public class ThemeElementTests
{
    /// <summary>
    /// Hangs a mesh renderer on a new child of the element and returns it, so the test can put it
    /// in the element's own list. The lists are filled by hand here because no prefab supplies
    /// them.
    /// </summary>
    private static MeshRenderer Renderer(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>();
        return go.AddComponent<MeshRenderer>();
    }

    [Theory]
    [MemberData(nameof(ThemeFixture.themes), MemberType = typeof(ThemeFixture))]
    public void WaterRockAndFloatingRocksWearTheAnnouncedTheme(EnviroType type)
    {
        using var f = new ThemeFixture();
        RockElement rocks = new GameObject("rocks").AddComponent<RockElement>();
        rocks.m_meshRendererList = [Renderer(rocks.transform, "a"), Renderer(rocks.transform, "b")];
        WaterElement water = new GameObject("water").AddComponent<WaterElement>();
        water.m_waterRenderers = [Renderer(water.transform, "surface")];
        PhysicsRocksEnviroElement floating = new GameObject("floating").AddComponent<PhysicsRocksEnviroElement>();
        floating.m_rendererArray = [Renderer(floating.transform, "stone")];

        // A different theme goes first, so a material left from an earlier announcement cannot
        // pass for the right one. Other adds one and wraps, so the last theme is preceded by the
        // first.
        f.level.SetEnviroType(ThemeFixture.Other(type));
        f.level.SetEnviroType(type);

        Enviro theme = ThemeFixture.Theme(type);
        // Assert.Same compares references: the renderer must hold the very material the registry
        // hands out for that name, not an equal copy.
        Assert.All(rocks.m_meshRendererList, r => Assert.Same(ContentRegistry.GetMaterial(theme.rockMaterial), r.sharedMaterial));
        Assert.Same(ContentRegistry.GetMaterial(theme.waterMaterial), water.m_waterRenderers[0].sharedMaterial);
        Assert.Same(ContentRegistry.GetMaterial(theme.physicRockMaterial), floating.m_rendererArray[0].sharedMaterial);
    }

    [Theory]
    [MemberData(nameof(ThemeFixture.themes), MemberType = typeof(ThemeFixture))]
    public void MudStandInBecomesTheThemesMudOnce(EnviroType type)
    {
        using var f = new ThemeFixture();
        var parent = new GameObject("course").transform;
        var go = new GameObject("mud spot");
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(12f, 3f, 0f);
        go.transform.rotation = Mathq.Euler(0f, 0f, 8f);
        go.AddComponent<MudElement>();

        f.level.SetEnviroType(type);
        f.game.host.Step(1);
        f.level.SetEnviroType(ThemeFixture.Other(type));
        f.game.host.Step(1);

        Assert.False(EngineObject.IsAlive(go));
        Transform mud = Assert.Single(Enumerable.Range(0, parent.childCount).Select(parent.GetChild));
        Assert.Equal(ThemeFixture.Theme(type).mudGO, mud.name);
        Assert.Equal(new Vector3(12f, 3f, 0f), mud.position);
        Assert.Equal(8f, mud.eulerAngles.Z, 3);
    }

    [Fact]
    public void WaterfallsAreReplacedInTheirSlotsAtEveryAnnouncement()
    {
        using var f = new ThemeFixture();
        var parent = new GameObject("cliff").transform;
        WaterFallElement element = new GameObject("falls").AddComponent<WaterFallElement>();
        for (int k = 0; k < 2; k++)
        {
            var go = new GameObject($"fall{k}");
            go.transform.SetParent(parent, false);
            // The slots differ in x, 0 for the first fall and 5 for the second, so a swap of the
            // two or a reset to the origin would show.
            go.transform.localPosition = new Vector3(5f * k, 4f, 1f);
            element.m_listWaterfall2D.Add(go.AddComponent<ParticleSystem>());
        }
        // Kept apart because the element overwrites its list entries, and the old fall could not
        // be reached through the list later.
        ParticleSystem first = element.m_listWaterfall2D[0];

        f.level.SetEnviroType(EnviroType.Snow);
        f.level.SetEnviroType(EnviroType.Mars);
        f.game.host.Step(1);

        Assert.False(EngineObject.IsAlive(first));
        // Two announcements with two falls each would leave six children if the replaced ones
        // stayed.
        Assert.Equal(2, parent.childCount);
        for (int k = 0; k < 2; k++)
        {
            ParticleSystem fall = element.m_listWaterfall2D[k];
            Assert.True(EngineObject.IsAlive(fall));
            Assert.Equal(ThemeFixture.Theme(EnviroType.Mars).waterfall2D, fall.name);
            Assert.Same(parent, fall.transform.parent);
            Assert.Equal(new Vector3(5f * k, 4f, 1f), fall.transform.localPosition);
        }
    }

    [Fact]
    public void CarEnteringWaterSplashesAtTheSurface()
    {
        using var f = new ThemeFixture();
        const int waterLayer = 4;
        var pool = new GameObject("pool") { tag = "Water", layer = waterLayer };
        pool.transform.position = new Vector3(0f, -1f, 0f);
        BoxCollider2D volume = pool.AddComponent<BoxCollider2D>();
        // The box is centred on y -1 and is 2 high, so its top, the water surface, lies at y 0.
        // That is the height asserted for the splash.
        volume.size = new Vector2(10f, 2f);
        volume.isTrigger = true;
        WaterElement water = pool.AddComponent<WaterElement>();
        water.m_waterLayermask = 1 << waterLayer;
        int splashes = 0;
        // The factory counts how often the template is built, and the object's name lets the test
        // find the splash in the scene.
        water.m_waterSplash = new Template<ParticleSystem>("splash", () =>
        {
            splashes++;
            return new GameObject("splash").AddComponent<ParticleSystem>();
        });

        var car = new GameObject("car") { tag = "Player" };
        // With radius 0.4 the car's lowest point starts at y 0.4, clear of the water, so it has to
        // enter during the steps. Its z of -0.5 differs from the pool's 0, which shows whose depth
        // the splash takes.
        car.transform.position = new Vector3(1f, 0.8f, -0.5f);
        car.AddComponent<Rigidbody2D>().velocity = new Vector2(0f, -4f);
        car.AddComponent<CircleCollider2D>().radius = 0.4f;
        f.game.host.Step(30);

        // The steps go on after the entry, so a splash for each step spent in the water would
        // raise this count.
        Assert.Equal(1, splashes);
        Transform splash = EngineObject.FindObjectsOfType<ParticleSystem>().Single(p => p.name == "splash").transform;
        Assert.Equal(0f, splash.position.Y, 2);
        Assert.Equal(-0.5f, splash.position.Z, 3);
    }
}
