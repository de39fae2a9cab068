/*
 * Drives PolygonCollider2D through raycasts, overlap queries and stepped simulation. A long wavy
 * outline must be split into many shapes, yet behave as one solid ground and report one set of
 * bounds. Paths replaced or added later must show in the very next query. Both tests open a
 * PhysicsFixture before making objects, and its disposal ends the test.
 */
namespace Vorrel.Engine.Tests.Physics;

public class TerrainTests
{
    /// A course outline like the terrain builder's: surface left to right, then a flat bottom back (clockwise).
    public static Vector2[] Outline(int surfacePoints, float spacing = 2f)
    {
        var points = new List<Vector2>();
        float minY = 0f;
        for (int i = 0; i < surfacePoints; i++)
        {
            float x = i * spacing;
            // Two sine waves of different pitch give hills with small dips, so the outline is
            // concave.
            float y = 3f * MathF.Sin(i * 0.05f) + 0.6f * MathF.Sin(i * 0.37f);
            points.Add(new Vector2(x, y));
            minY = MathF.Min(minY, y);
        }
        // Going back from the last index keeps the edges from crossing. Each surface point gets a
        // floor point, so 520 gives 1040 in all, and the floor lies 2 below the lowest surface
        // point.
        for (int i = surfacePoints - 1; i >= 0; i--)
        {
            points.Add(new Vector2(i * spacing, minY - 2f));
        }
        return points.ToArray();
    }

    [Fact]
    public void A_concave_terrain_of_over_500_points_holds_a_resting_box()
    {
        using var fixture = new PhysicsFixture();
        var terrain = new GameObject("terrain") { layer = 9 };
        var polygon = terrain.AddComponent<PolygonCollider2D>();
        polygon.points = Outline(520);
        Assert.True(polygon.GetTotalPointCount() > 1000);
        Assert.True(polygon.shapeCount > 10);

        float x = 301f;
        // Bit 9 matches the terrain's layer, so the ray reports the ground and its exact height at
        // x.
        RaycastHit2D ground = Physics2D.Raycast(new Vector2(x, 20f), -Vector2.UnitY, 50f, 1 << 9);
        Assert.NotNull(ground.collider);
        Rigidbody2D box = PhysicsFixture.Box(ground.point + new Vector2(0f, 1.5f), new Vector2(0.8f, 0.8f));
        fixture.Steps(270);

        RaycastHit2D below = Physics2D.Raycast(box.position, -Vector2.UnitY, 5f, 1 << 9);
        Assert.NotNull(below.collider);
        // The range surrounds 0.4, half of the 0.8 passed to Box, with room for a tilt on the
        // slope.
        Assert.InRange(below.distance, 0.2f, 0.8f);
        Assert.True(box.velocity.Length() < 0.5f, $"box still moving at {box.velocity}");
        Assert.True(MathF.Abs(box.position.X - x) < 5f);
        // Bounds of the whole outline, not of one piece.
        Assert.Equal(0f, polygon.bounds.min.X, 3);
        Assert.Equal(519f * 2f, polygon.bounds.max.X, 2);
    }

    [Fact]
    public void Setting_new_points_at_run_time_reshapes_the_collider()
    {
        using var fixture = new PhysicsFixture();
        var go = new GameObject("rock");
        var polygon = go.AddComponent<PolygonCollider2D>();
        // A collider without assigned points already covers the origin, so the later null proves
        // that its first shape is gone.
        Assert.True(Physics2D.OverlapPoint(Vector2.Zero) is not null);
        polygon.points = [new(5f, 0f), new(7f, 0f), new(6f, 2f)];
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(go.GetComponent<PolygonCollider2D>(), Physics2D.OverlapPoint(new Vector2(6f, 0.5f)));
        polygon.pathCount = 2;
        // Path 0 spans x from 5 to 7 and cannot reach the origin, so the hit below comes from path
        // 1.
        polygon.SetPath(1, [new(-1f, -1f), new(1f, -1f), new(0f, 1f)]);
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
