/*
 * Checks that layer rules decide which bodies collide, even when they change during a run. Two
 * tests let a box rest on the ground, then alter its layer or the ignored pairs and expect it to
 * fall through. The last one covers the mapping between layer names, numbers and masks.
 */
namespace Vorrel.Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void Moving_a_resting_body_to_an_ignored_layer_lets_it_fall_through()
    {
        using var fixture = new PhysicsFixture();
        PhysicsFixture.Ground(layer: 9);
        Rigidbody2D plank = PhysicsFixture.Box(new Vector2(0f, 0.5f), Vector2.One, name: "plank");
        // The plank is still on layer 0, so this rule doesn't affect it yet; the resting check
        // below confirms that.
        Physics2D.IgnoreLayerCollision(9, 12);
        fixture.Steps(60);
        Assert.InRange(plank.position.Y, 0.45f, 0.55f);

        plank.gameObject.layer = 12;
        fixture.Steps(60);
        Assert.True(plank.position.Y < -1f, $"plank stayed at {plank.position.Y}");
        // The pair was registered as (9, 12) and is asked for as (12, 9), so the order of the
        // layers must not matter.
        Assert.True(Physics2D.GetIgnoreLayerCollision(12, 9));
    }

    [Fact]
    public void Ignoring_a_layer_pair_at_run_time_reaches_existing_colliders()
    {
        using var fixture = new PhysicsFixture();
        PhysicsFixture.Ground(layer: 9);
        Rigidbody2D box = PhysicsFixture.Box(new Vector2(0f, 0.5f), Vector2.One);
        fixture.Steps(30);
        Physics2D.IgnoreLayerCollision(0, 9);
        fixture.Steps(60);
        Assert.True(box.position.Y < -1f);
    }

    [Fact]
    public void Layer_names_and_masks_map_both_ways()
    {
        LayerMask.SetLayerName(9, "Ground");
        Assert.Equal(9, LayerMask.NameToLayer("Ground"));
        Assert.Equal("Ground", LayerMask.LayerToName(9));
        // Bits 9 and 0 give 512 + 1 = 513. An unknown name adds no bit and doesn't fail.
        Assert.Equal((1 << 9) | 1, LayerMask.GetMask("Ground", "Default", "nothing"));
        Assert.Equal(-1, LayerMask.NameToLayer("nothing"));
    }
}
