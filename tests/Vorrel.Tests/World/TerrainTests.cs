/*
 * Checks how the ground is built, from the curve to the outline, the mesh and the colliders.
 * BuildOutline turns a curve into the top and bottom points, BuildMesh makes the strips from that
 * outline, and ColliderPaths cuts it into pieces for physics. Most tests call these directly with
 * small flat curves so that expected points can be worked out by hand. One goes through the
 * spawner itself, where GenerateRandom comes before EnviroSwitch, and the last covers the parallax
 * speed.
 */
using System.Numerics;
using Vorrel.Types;

namespace Vorrel.Tests.World;

public class TerrainTests
{
    private static AnimationCurve Flat(float value) => new(new Keyframe(0f, value), new Keyframe(1f, value));

    /// <summary>
    /// With n = 40 the outline has 41 points above and 41 below, 82 in all, and the multi mode adds
    /// 4. The mesh has 430 vertices in either mode, so those extra points add none to it.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(40, false)]
    [InlineData(500, false)]
    [InlineData(40, true)]
    public void MeshAndOutlineHaveTheirCounts(int n, bool multi)
    {
        using var f = new CourseFixture();
        Vector2[] outline = EnviroSpawner.BuildOutline(Flat(0.5f), n, 0f, 300f, 0f, 10f, 0.15f, multi, 100f);
        Assert.Equal(2 * (n + 1) + (multi ? 4 : 0), outline.Length);

        Mesh mesh = EnviroSpawner.BuildMesh(outline, n, 100f, multi ? 5f : 0f, 0f, 300f, "Enviro");
        Assert.Equal(10 * (n + 3), mesh.vertexCount);
        Assert.Equal(EnviroSpawner.StripCount, mesh.subMeshCount);
        for (int k = 0; k < EnviroSpawner.StripCount; k++)
        {
            // Each strip has n + 2 quads of 6 indices: n for the subdivisions and one for the
            // extension at either end. With n = 40 that is 252.
            Assert.Equal(6 * (n + 2), mesh.GetTriangles(k).Length);
        }
    }

    [Fact]
    public void NoiseOnlyAtEveryFifthSubdivisionAwayFromTheEnds()
    {
        using var f = new CourseFixture();
        const int n = 40;
        Vector2[] outline = EnviroSpawner.BuildOutline(Flat(0.5f), n, 0f, 300f, 2f, 10f, 1f, false, 50f);
        for (int i = 0; i <= n; i++)
        {
            // With n = 40 the points that may move are 10, 15, 20, 25 and 30. The ten subdivisions
            // at either end stay smooth.
            bool noisy = i >= 10 && i % 5 == 0 && i <= n - 10;
            // A flat curve of 0.5 with a yScale of 10 and a yOffset of 2 puts the undisturbed
            // ground at 2 + 0.5 * 10 = 7, so what remains is the noise alone. Its strength of 1
            // gives the range below.
            float offset = outline[i].Y - 7f;
            if (noisy)
            {
                Assert.NotEqual(0f, offset);
                Assert.InRange(offset, -1f, 1f);
            }
            else
            {
                Assert.Equal(0f, offset);
            }
        }
    }

    [Fact]
    public void BottomEdgeIsNeverAboveMinusTwo()
    {
        using var f = new CourseFixture();
        Vector2[] outline = EnviroSpawner.BuildOutline(Flat(3f), 20, 0f, 100f, 0f, 10f, 0f, false, 50f);
        // The surface lies at 3 * 10 = 30, high enough for the bottom edge to reach its cap.
        // Twenty subdivisions give 21 top points, so skipping 21 leaves just the bottom.
        Assert.All(outline.Skip(21), p => Assert.Equal(-2f, p.Y));
    }

    [Fact]
    public void ExtensionsAndStartZoneSitWhereTheCourseBeginsAndEnds()
    {
        using var f = new CourseFixture();
        var curve = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(1f, 0.8f));
        const int n = 20;
        Vector2[] single = EnviroSpawner.BuildOutline(curve, n, 10f, 200f, 1f, 10f, 0f, false, 50f);
        Vector3[] v = EnviroSpawner.BuildMesh(single, n, 50f, 0f, 10f, 200f, "Enviro").vertices;
        // The course starts at x = 10 and the extension is 50 long, so the first vertex is at -40,
        // at the height 1 + 0.2 * 10 = 3.
        Assert.Equal(new Vector3(-40f, 3f, -1.6f), v[0]);
        // Two vertices make a column, and columns run from 0 to n + 2, so this index is the far
        // end: x = 10 + 200 + 50 = 260 and y = 1 + 0.8 * 10 = 9.
        Assert.Equal(new Vector3(260f, 9f, -1.6f), v[2 * (n + 2)]);

        Vector2[] multi = EnviroSpawner.BuildOutline(curve, n, 0f, 200f, 1f, 10f, 0f, true, 50f);
        // The multi outline opens with a start zone 7.5 wide whose floor is 25 below the course's
        // first height of 3, so at -22. Its underside is measured from the yOffset instead: 1 - 27
        // = -26.
        Assert.Equal(new Vector2(0f, 3f - 25f), multi[0]);
        Assert.Equal(new Vector2(7.5f, 3f - 25f), multi[1]);
        Assert.Equal(new Vector2(7.5f, 0f + 1f - 27f), multi[^2]);
    }

    [Fact]
    public void StripsFaceOutwardAndEachSpansOneTexturePeriod()
    {
        using var f = new CourseFixture();
        const int n = 30;
        Vector2[] outline = EnviroSpawner.BuildOutline(Flat(0f), n, 0f, 100f, 0f, 10f, 0f, false, 50f);
        Mesh mesh = EnviroSpawner.BuildMesh(outline, n, 50f, 0f, 0f, 100f, "Enviro");
        Vector3[] normals = mesh.normals;
        Vector2[] uv = mesh.uv;
        // One strip holds 2 * 33 = 66 vertices here, and strip k begins at k * v. Vertex 5 belongs
        // to the third column, inside the course and clear of the extension.
        int v = 2 * (n + 3);
        // Top up; front bevel, front slope and skirt towards the camera (-z); back bevel away from it.
        Assert.True(normals[5].Y > 0.99f);
        Assert.True(normals[v + 5].Z < 0f && normals[v + 5].Y > 0f);
        Assert.True(normals[2 * v + 5].Z > 0f && normals[2 * v + 5].Y > 0f);
        Assert.True(normals[3 * v + 5].Z < 0f);
        Assert.True(normals[4 * v + 5].Z < 0f);
        for (int k = 0; k < EnviroSpawner.StripCount; k++)
        {
            var strip = uv.Skip(k * v).Take(v).ToArray();
            Assert.Equal(1f, strip.Max(p => p.X) - strip.Min(p => p.X), 4);
            Assert.Equal(1f, strip.Max(p => p.Y) - strip.Min(p => p.Y), 4);
        }
    }

    [Fact]
    public void EachAnnouncementBuildsTheThemedTerrainAndAddsColliders()
    {
        using var f = new CourseFixture();
        int ready = 0;
        void OnReady() => ready++;
        // The event is static and would keep calling the handler after this test, so it is removed
        // in the finally block.
        EnviroSpawner.OnEnviroReady += OnReady;
        try
        {
            f.spawner.GenerateRandom(f.level, false);
            f.spawner.EnviroSwitch(EnviroType.Green);
            f.spawner.EnviroSwitch(EnviroType.Green);
        }
        finally
        {
            EnviroSpawner.OnEnviroReady -= OnReady;
        }
        GameObject terrain = f.spawner.enviroObject!;
        // GenerateRandom alone announces nothing; the two switches do. The second one reuses the
        // terrain object, which is why there is still one mesh filter but a polygon collider for
        // each switch, and three box colliders for each on the bounds.
        Assert.Equal(2, ready);
        Assert.Equal(EnviroSpawner.TerrainLayer, terrain.layer);
        Assert.Equal("Ground", LayerMask.LayerToName(9));
        Assert.Equal(2, terrain.GetComponents<PolygonCollider2D>().Length);
        Assert.Equal(6, f.spawner.boundsObject!.GetComponents<BoxCollider2D>().Length);
        Assert.Single(terrain.GetComponents<MeshFilter>());
        Assert.Equal("Enviro", terrain.GetComponent<MeshFilter>()!.sharedMesh!.name);
        // Names are compared in order, because the position of a material decides which strip of
        // the mesh it covers.
        Assert.Equal(ApplicationManager.assets.listEnviroRealist[0].listMaterials,
            terrain.GetComponent<MeshRenderer>()!.sharedMaterials.Select(m => m.name));
        Assert.Equal(f.data.trees, f.spawner.trees.Count);
        // Along the whole course, a ray cast down on the ground mask meets the ground at the surface.
        for (float t = 0.01f; t < 1f; t += 0.01f)
        {
            Vector3 at = f.spawner.CoursePoint(t);
            // A margin of 1 on either side also leaves out objects that reach a little past their
            // pattern.
            if (f.spawner.placedPatterns.Any(p => at.X >= p.startX - 1f && at.X <= p.endX + 1f))
            {
                // Bridges, crates, stones and mud lie on the ground layer over their patterns' ground.
                continue;
            }
            // The ray starts 5 above the surface and is 20 long, so it still finds ground that
            // lies too low and lets the range check report it.
            RaycastHit2D hit = Physics2D.Raycast(new Vector2(at.X, at.Y + 5f), -Vector2.UnitY, 20f,
                ApplicationManager.config.game.groundLayerMask);
            Assert.True(hit.collider != null, $"no ground at t = {t}");
            Assert.InRange(hit.point.Y, at.Y - 0.3f, at.Y + 2.5f);
        }
    }

    /// The whole outline handed to the physics as one path decomposes into long slivers that push cars into the
    /// ground; the collider is cut into convex pieces instead, and they must still cover exactly the outline.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GroundPiecesAreSmallConvexAndCoverTheOutline(bool multi)
    {
        using var f = new CourseFixture(2);
        f.spawner.GenerateRandom(f.level, false);
        const int n = 200;
        // The spawner's own random curve is used because its slopes are a harder case for the
        // cutting than a flat one. GenerateRandom has to run first to provide it.
        Vector2[] outline = EnviroSpawner.BuildOutline(f.spawner.GetCurve(), n, 0f, 600f, 0f, 40f, 0.15f, multi, 100f);
        List<Vector2[]> paths = EnviroSpawner.ColliderPaths(outline, n, multi);
        float covered = 0f;
        foreach (Vector2[] path in paths)
        {
            Assert.InRange(path.Length, 3, 8);
            float area = Area(path);
            Assert.True(area > 0f);
            covered += area;
            for (int i = 0; i < path.Length; i++)
            {
                Vector2 a = path[i], b = path[(i + 1) % path.Length], c = path[(i + 2) % path.Length];
                // The cross product of two successive edges is positive for a left turn. Asking
                // for this at each corner demands convex pieces that run counter-clockwise, with a
                // small allowance for rounding on straight runs.
                Assert.True((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) >= -1e-3f, "a piece is not convex");
            }
        }
        // A gap would make the sum too small and an overlap too large. The comparison is rounded
        // to whole units because many float areas are added up.
        Assert.Equal(Area(outline), covered, 0);
    }

    /// Signed area, positive whichever way the points run.
    private static float Area(Vector2[] p)
    {
        // The shoelace sum over the closed outline, kept in double because large products nearly
        // cancel. A square with sides of 2 sums to 8 or -8 depending on its direction, and both
        // give 4.
        double sum = 0;
        for (int i = 0; i < p.Length; i++)
        {
            Vector2 a = p[i], b = p[(i + 1) % p.Length];
            sum += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return MathF.Abs((float)(sum / 2));
    }

    /// <summary>
    /// The setter multiplies the current speeds instead of replacing them, so setting 0.7 twice
    /// leaves 0.7 * 0.7 = 0.49 of the start value. Assigning the same value again is therefore not
    /// harmless.
    /// </summary>
    [Fact]
    public void GlobalSpeedCompounds()
    {
        using var f = new CourseFixture();
        ParallaxManager background = ContentRegistry.GetTemplate<ParallaxManager>("parallax.green")!.Instantiate();
        // ToArray takes the speeds now; a lazy query would read the elements after the setter had
        // changed them.
        float[] before = background.m_parallaxElements.Select(e => e.speedParallax).ToArray();
        background.GlobalSpeed = 0.7f;
        background.GlobalSpeed = 0.7f;
        for (int i = 0; i < before.Length; i++)
        {
            Assert.Equal(before[i] * 0.49f, background.m_parallaxElements[i].speedParallax, 5);
        }
    }
}
