/*
 * Tests the wheel models as a tyre wears them. Tire.Init puts a wheel item's model on the tyre,
 * takes its rubber as the mesh to squeeze and leaves the rim rigid; its second argument chooses
 * the faded look of an opponent. One test runs through the unlockable wheels on a single frozen
 * tyre above a block, the other compares an opponent's wheel with a player's on the same car. Both
 * work on a car spawned in the lab and call Init directly.
 */
using System.Numerics;

namespace Vorrel.Tests.Vehicles;

public sealed class WheelModelTests : IDisposable
{
    private readonly CarLab m_lab = new();

    public void Dispose() => m_lab.Dispose();

    [Fact]
    public void EveryWheelItemGivesTheTyreARubberToSqueezeAroundTheHubAndARigidRim()
    {
        // Ground coming 0.3 under the hub: inside the drawn tyre, as when the car rests on it.
        var block = new GameObject("Block") { layer = CarLab.GroundLayer };
        // Half the block's height of 10 added to -5.3 puts its top at -0.3, the height the
        // flattened rubber is measured against below.
        block.transform.position = new Vector3(0f, -5.3f, 0f);
        block.AddComponent<BoxCollider2D>().size = new Vector2(10f, 10f);
        CarController car = m_lab.SpawnCar(0f, 20f);
        Tire tyre = car.frontTire!;
        // Static bodies keep the hub at the origin, so vertex coordinates in the mesh can be
        // compared directly with the ground's height.
        tyre.rigidBody!.bodyType = RigidbodyType2D.Static;
        car.rigidBody!.bodyType = RigidbodyType2D.Static;
        tyre.transform.position = new Vector3(0f, 0f, tyre.transform.position.Z);
        tyre.transform.rotation = Quaternion.Identity;
        m_lab.host.Step();

        UnlockableContentScriptable[] wheels = ApplicationManager.assets.unlockableRealistWheelScriptableArray;
        Assert.NotEmpty(wheels);
        // The same tyre is dressed again for each item, so Init must also replace the mesh,
        // vertices and beams left by the wheel before.
        foreach (UnlockableContentScriptable wheel in wheels)
        {
            string name = wheel.contentToLoadGO!;
            Assert.True(ContentRegistry.HasTemplate<Transform>(name), name);
            tyre.Init(wheel, false);
            Assert.NotNull(tyre.m_mesh);
            // The squeezed mesh is the model's own rubber, not the rim.
            Assert.Same(tyre.m_mesh.GetComponent<MeshFilter>(), tyre.m_meshFilter);
            Assert.All(tyre.m_listVertexInfos, beam => Assert.True(beam.angleVerticesInfos.Count > 0, $"{name}: an empty beam"));

            Vector3[] rubber = tyre.m_vertices;
            float outer = rubber.Max(v => new Vector2(v.X, v.Y).Length());
            // The rubber must reach the nominal radius almost exactly: at most 0.003 short of it,
            // and no more than 0.001 beyond.
            Assert.InRange(outer, WheelModel.OuterRadius - 0.003f, WheelModel.OuterRadius + 0.001f);
            Bounds bounds = tyre.m_tireMesh!.bounds;
            Assert.True(new Vector2(bounds.center.X, bounds.center.Y).Length() < 0.01f, $"{name}: hub off the origin");

            // Single throws unless exactly one other mesh exists, so a model is held to one rubber
            // and one rim, with inactive children counted too.
            MeshFilter rim = tyre.m_mesh.GetComponentsInChildren<MeshFilter>(true).Single(f => f != tyre.m_meshFilter);
            Vector3[] rimBefore = rim.sharedMesh!.vertices;
            Assert.All(rimBefore, v => Assert.True(new Vector2(v.X, v.Y).Length() < WheelModel.OuterRadius, $"{name}: rim past the tread"));

            // The rubber gives way gradually, so it gets 20 updates to settle before it is
            // measured.
            for (int frame = 0; frame < 20; frame++)
            {
                tyre.UpdateVertices();
            }
            // The bottom flattens onto the ground, the top keeps its shape, the rim does not move.
            float bottom = tyre.m_listVertexInfos[10].angleVerticesInfos.Max(v => -tyre.m_vertices[v.idVertex].Y);
            Assert.InRange(bottom, 0.28f, 0.305f);
            Assert.All(tyre.m_listVertexInfos[0].angleVerticesInfos, v => Assert.Equal(v.basePos, tyre.m_vertices[v.idVertex]));
            Assert.Equal(rimBefore, rim.sharedMesh.vertices);
        }
    }

    [Fact]
    public void AnOpponentsWheelFadesOnItsOwnCopiesAndThePlayersSharedMaterialsStayAsTheyAre()
    {
        CarController car = m_lab.SpawnCar(0f, 20f);
        UnlockableContentScriptable gold = ApplicationManager.assets.unlockableRealistWheelScriptableArray
            .First(w => w.contentToLoadGO == "wheel.gold");
        // Both tyres wear the same item and the player's is dressed first. If fading changed the
        // shared materials instead of copies, the back tyre would turn grey too and the checks on
        // it below would fail.
        car.backTire!.Init(gold, false);
        car.frontTire!.Init(gold, true);

        GameSettings game = ApplicationManager.config.game;
        // One saturation value fills red, green and blue, which makes a grey; the opacity goes
        // into alpha.
        var grey = new Color(game.opponentSaturation, game.opponentSaturation, game.opponentSaturation, game.opponentOpacity);
        MeshRenderer[] faded = car.frontTire.m_mesh!.GetComponentsInChildren<MeshRenderer>(true);
        Assert.Equal(2, faded.Length);
        Assert.All(faded.SelectMany(r => r.sharedMaterials), m =>
        {
            Assert.Equal(RenderMode.Transparent, m.renderMode);
            Assert.Equal(grey, m.color);
            // The painted colours still show through the tint.
            Assert.True(m.vertexColors);
        });

        MeshRenderer[] player = car.backTire.m_mesh!.GetComponentsInChildren<MeshRenderer>(true);
        Assert.All(player.SelectMany(r => r.sharedMaterials), m =>
        {
            Assert.Equal(RenderMode.Opaque, m.renderMode);
            Assert.Equal(Color.white, m.color);
        });
        // The indices rely on the rubber's renderer being found before the rim's. Assert.Same asks
        // for the shared material object itself, so an equal copy would fail.
        Assert.Same(WheelMaterials.rubber, player[0].sharedMaterial);
        Assert.Same(WheelMaterials.gold, player[1].sharedMaterial);

        // The far-side tyre wears the same wheel, faded like the near one, and its plain drum is off.
        Transform far = car.frontTire.transform.Find(Tire.FarTyreName)!;
        Assert.False(far.gameObject.GetComponent<MeshRenderer>()!.enabled);
        Assert.All(car.frontTire.m_farMesh!.GetComponentsInChildren<MeshRenderer>(true).SelectMany(r => r.sharedMaterials),
            m => Assert.Equal(grey, m.color));
        // Worn again (a new wheel equipped), the old far copy goes.
        car.frontTire.Init(gold, true);
        // The filter on the parent keeps only direct children, because the search also returns far
        // itself and deeper parts. No frame is stepped after Init, so the old copy must have left
        // the hierarchy by the time Init returns.
        Assert.Single(far.gameObject.GetComponentsInChildren<Transform>(true), t => t.parent == far);
    }
}
