/*
 * Exercises the ray, overlap and batch queries against scenes with known geometry. Each test
 * builds its colliders, advances the world by one step and only then asks its questions. The first
 * tests compare hits with values worked out by hand. The last two take the single Raycast as the
 * reference and require RaycastBatch to agree with it, first on a scattered scene and then on
 * exact ties.
 */
namespace Vorrel.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The wall is 1 m wide and centred on x, so a ray from the left meets it at x - 0.5: 4.5 for a
    /// wall at 5 and 9.5 for one at 10. It spans y from -2 to 2.
    /// </summary>
    static void Wall(string name, float x, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, 0f, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 4f);
    }

    [Theory]
    [InlineData(-1, "near", 4.5f)]
    [InlineData(1 << 9, "far", 9.5f)]
    [InlineData(1 << 3, null, 0f)]
    [InlineData(Physics2D.DefaultRaycastLayers, "near", 4.5f)]
    public void A_ray_reports_the_nearest_collider_on_its_layer_mask(int mask, string? expected, float distance)
    {
        using var fixture = new PhysicsFixture();
        Wall("near", 5f, 0);
        Wall("far", 10f, 9);
        fixture.Steps(1);
        // The direction has length 3 on purpose. Distances must come back in world units all the
        // same, with the fraction relative to the 20 m range: 4.5 / 20 = 0.225.
        RaycastHit2D hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX * 3f, 20f, mask);
        // No wall is on layer 3, so that case expects a result without a collider, which also
        // converts to false.
        Assert.Equal(expected, hit.collider?.gameObject.name);
        Assert.Equal(expected is not null, (bool)hit);
        if (expected is not null)
        {
            Assert.Equal(distance, hit.distance, 4);
            Assert.Equal(distance / 20f, hit.fraction, 4);
            Assert.Equal(new Vector2(distance, 0f), hit.point);
            Assert.Equal(-Vector2.UnitX, hit.normal);
        }
    }

    [Fact]
    public void A_short_ray_misses_and_ignore_raycast_layer_is_skipped_by_default()
    {
        using var fixture = new PhysicsFixture();
        // Layer 2 is the one the default mask leaves out; the same ray finds the wall once all
        // layers are asked for.
        Wall("near", 5f, 2);
        fixture.Steps(1);
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f).collider);
        Assert.NotNull(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, Physics2D.AllLayers).collider);
        // The wall's face is at 4.5, half a metre beyond the end of this ray.
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4f, Physics2D.AllLayers).collider);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_reports_it_at_distance_zero()
    {
        using var fixture = new PhysicsFixture();
        Wall("near", 5f, 0);
        Wall("far", 10f, 0);
        fixture.Steps(1);
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(5f, 0f), Vector2.UnitX, 20f);
        Assert.Equal("near", hit.collider?.gameObject.name);
        Assert.Equal(0f, hit.distance);
        Assert.Equal(new Vector2(5f, 0f), hit.point);

        // With the flag off, the collider around the origin is skipped altogether: the ray doesn't
        // report the near wall's far face at 5.5 on its way out.
        Physics2D.queriesStartInColliders = false;
        Assert.Equal("far", Physics2D.Raycast(new Vector2(5f, 0f), Vector2.UnitX, 20f).collider?.gameObject.name);
    }

    [Fact]
    public void The_non_allocating_ray_lists_each_collider_once_nearest_first()
    {
        using var fixture = new PhysicsFixture();
        Wall("far", 10f, 0);
        // A concave U split into several pieces is still one collider.
        var cup = new GameObject("cup");
        cup.transform.position = new Vector3(5f, 0f, 0f);
        cup.AddComponent<PolygonCollider2D>().points =
        [
            new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(0.5f, 1f), new(0.5f, -0.5f), new(-0.5f, -0.5f), new(-0.5f, 1f), new(-1f, 1f),
        ];
        fixture.Steps(1);
        Assert.True(cup.GetComponent<PolygonCollider2D>()!.shapeCount > 1);

        var results = new RaycastHit2D[4];
        // At y = -0.75 the ray runs through the solid base of the U, which reaches from x = 4 to
        // 6, so it may cross several pieces of the same collider.
        int count = Physics2D.RaycastNonAlloc(new Vector2(0f, -0.75f), Vector2.UnitX, results, 20f);
        // The count gives the number of filled entries; the array has room for four, and only the
        // first two are meaningful here.
        Assert.Equal(2, count);
        Assert.Equal("cup", results[0].collider!.gameObject.name);
        Assert.Equal(4f, results[0].distance, 4);
        Assert.Equal("far", results[1].collider!.gameObject.name);
    }

    [Fact]
    public void Overlap_queries_respect_layers_and_triggers()
    {
        using var fixture = new PhysicsFixture();
        Wall("near", 5f, 0);
        var trigger = new GameObject("zone");
        trigger.AddComponent<CircleCollider2D>().isTrigger = true;
        fixture.Steps(1);
        Assert.Equal("near", Physics2D.OverlapPoint(new Vector2(5f, 1f))?.gameObject.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5f, 1f), 1 << 4));
        // The circle reaches x = 4.8 and the wall begins at 4.5, so they overlap although the
        // circle's centre lies outside the wall.
        Assert.Equal("near", Physics2D.OverlapCircle(new Vector2(3.8f, 0f), 1f)?.gameObject.name);
        Assert.Equal("zone", Physics2D.OverlapPoint(Vector2.Zero)?.gameObject.name);
        // The point and the zone stay as they were, so only this flag can turn the hit above into
        // null.
        Physics2D.queriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_batch_of_rays_hits_what_each_ray_alone_hits(bool startInColliders, bool hitTriggers)
    {
        using var fixture = new PhysicsFixture();
        // Both flags are set before any query, so the batch and the single rays work under the
        // same rules.
        Physics2D.queriesStartInColliders = startInColliders;
        Physics2D.queriesHitTriggers = hitTriggers;
        Wall("wall", 1.5f, 0);
        Wall("other layer", -1.2f, 9);
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0.3f, -1.1f, 0f);
        ball.AddComponent<CircleCollider2D>().radius = 0.6f;
        var ramp = new GameObject("ramp");
        ramp.AddComponent<PolygonCollider2D>().points = [new(-2f, -2.3f), new(2.2f, -2.3f), new(2.2f, -1.4f), new(0f, -1.2f), new(-2f, -1.8f)];
        var zone = new GameObject("zone");
        zone.transform.position = new Vector3(-0.4f, 0.8f, 0f);
        BoxCollider2D trigger = zone.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(0.8f, 0.5f);
        fixture.Steps(1);

        // Rays from all over the scene, some starting inside colliders, a zero-length direction among them (ties at
        // one point: the next test).
        var random = new System.Random(5);
        // The generator above has a fixed seed, so a failing ray keeps its index and can be
        // reproduced.
        const int count = 60;
        var origins = new Vector2[count];
        var directions = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            origins[i] = new Vector2((float)random.NextDouble() * 6f - 3f, (float)random.NextDouble() * 5f - 2.5f);
            float a = (float)(random.NextDouble() * Math.PI * 2);
            // Directions have length 2 while the range is 1.4, so a batch that scaled the range by
            // the direction's length would give itself away. Ray 7 gets no direction at all.
            directions[i] = i == 7 ? Vector2.Zero : new Vector2(MathF.Cos(a), MathF.Sin(a)) * 2f;
        }
        foreach (int mask in new[] { Physics2D.DefaultRaycastLayers, 1 << 9, 1 << 3 })
        {
            // A new array for each mask keeps hits of an earlier mask from passing as results of
            // this one.
            var batch = new RaycastHit2D[count];
            Physics2D.RaycastBatch(origins, directions, 1.4f, batch, mask);
            for (int i = 0; i < count; i++)
            {
                RaycastHit2D alone = Physics2D.Raycast(origins[i], directions[i], 1.4f, mask);
                // Compares the collider objects themselves, so two misses count as equal and a hit
                // on a different collider fails.
                Assert.True(alone.collider == batch[i].collider, $"ray {i} from {origins[i]} along {directions[i]}: {alone.collider?.name} at {alone.distance} {alone.point} vs {batch[i].collider?.name} at {batch[i].distance} {batch[i].point}");
                Assert.Equal(alone.distance, batch[i].distance, 4);
                Assert.True(Vector2.Distance(alone.point, batch[i].point) < 1e-4f, $"ray {i}: {alone.point} vs {batch[i].point}");
                Assert.True(Vector2.Distance(alone.normal, batch[i].normal) < 1e-4f, $"ray {i}: {alone.normal} vs {batch[i].normal}");
            }
            if (mask == Physics2D.DefaultRaycastLayers)
            {
                // The fan is not trivial: many rays hit, many miss.
                Assert.InRange(batch.Count(h => h.collider != null), 15, count - 15);
            }
        }
        // Leaving out the first direction gives 59 directions for 60 origins, and such a mismatch
        // must be refused.
        Assert.Throws<ArgumentException>(() => Physics2D.RaycastBatch(origins, directions.AsSpan(1), 1f, new RaycastHit2D[count]));
    }

    /// Where two colliders meet a ray at exactly one point (a plank lying flush with the ground, a ray down through
    /// the corner two slopes share), the batch reports the collider, point and normal a ray cast alone reports, bit
    /// for bit: cars' ground probes cast in batches must drive exactly as they did one ray at a time.
    [Fact]
    public void A_batch_breaks_ties_as_each_ray_alone_does()
    {
        using var fixture = new PhysicsFixture();
        Physics2D.queriesStartInColliders = true;
        var ground = new GameObject("ground");
        ground.AddComponent<PolygonCollider2D>().points = [new(-6f, -3f), new(6f, -3f), new(6f, 0f), new(-6f, 0f)];
        foreach ((string name, float x) in new[] { ("plank a", -2f), ("plank b", 1.5f) })
        {
            var plank = new GameObject(name);
            // Centre -0.25 plus half the height of 0.5 puts the plank's top at y = 0, level with
            // the ground's surface.
            plank.transform.position = new Vector3(x, -0.25f, 0f);
            plank.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 0.5f);
        }
        var left = new GameObject("left slope");
        // Both slopes peak at (4, 1) and share the upright edge at x = 4, so a ray straight down
        // at x = 4 meets both at the same corner.
        left.AddComponent<PolygonCollider2D>().points = [new(2.5f, 0f), new(4f, 0f), new(4f, 1f)];
        var right = new GameObject("right slope");
        right.AddComponent<PolygonCollider2D>().points = [new(4f, 0f), new(5.5f, 0f), new(4f, 1f)];
        fixture.Steps(1);

        // The planks cover x from -2.75 to -1.25 and from 0.75 to 2.25. The values therefore hit a
        // plank's inside and its very edge, plain ground at 0, each slope alone at 3 and 4.5, and
        // the shared corner at 4.
        float[] xs = [-2.5f, -2f, -1.25f, 0f, 1.5f, 2.25f, 3f, 4f, 4.5f];
        var origins = xs.Select(x => new Vector2(x, 3f)).ToArray();
        var directions = xs.Select(_ => -Vector2.UnitY).ToArray();
        var batch = new RaycastHit2D[xs.Length];
        // From y = 3 a 5 m ray reaches y = -2, below the surface everywhere in the scene, so no
        // ray may miss.
        Physics2D.RaycastBatch(origins, directions, 5f, batch);
        for (int i = 0; i < xs.Length; i++)
        {
            RaycastHit2D alone = Physics2D.Raycast(origins[i], directions[i], 5f);
            Assert.True(alone.collider != null, $"ray at x = {xs[i]} hits");
            // Tuple equality has no tolerance, unlike the scattered test above: choosing the other
            // collider or differing in the last digit fails.
            Assert.Equal((alone.collider!.name, alone.point, alone.normal, alone.distance, alone.fraction),
                (batch[i].collider?.name, batch[i].point, batch[i].normal, batch[i].distance, batch[i].fraction));
        }
    }
}
