/*
 * Runs small scenes and compares the enter, stay and exit callbacks they cause with an expected
 * list. Each test opens a PhysicsFixture, clears ContactLog, builds its bodies, steps the world
 * and then reads the log. Entries name the receiver first and the other object in brackets, so the
 * object carrying the ContactLog decides which side of a contact is seen. Triggers are covered
 * first, then solid collisions.
 */
namespace Vorrel.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Builds a motionless trigger box without a rigidbody. A Vector2 can't be a constant default
    /// argument, so null stands for the usual place at (0, 2).
    /// </summary>
    static GameObject Gem(string name = "gem", Vector2? at = null)
    {
        var gem = new GameObject(name);
        gem.transform.position = new Vector3(at ?? new Vector2(0f, 2f), 0f);
        gem.AddComponent<BoxCollider2D>().isTrigger = true;
        return gem;
    }

    [Fact]
    public void A_falling_body_enters_stays_in_and_exits_a_trigger_once_each_even_on_disabled_receivers()
    {
        using var fixture = new PhysicsFixture();
        ContactLog.Clear();
        GameObject gem = Gem();
        // The log is disabled before the first step, yet the full sequence is expected: callbacks
        // must reach disabled components too.
        gem.AddComponent<ContactLog>().enabled = false;
        Rigidbody2D ball = PhysicsFixture.Box(new Vector2(0f, 4f), new Vector2(0.5f, 0.5f), name: "ball");
        // 120 steps are 1.33 s, in which a free fall covers about 8.7 m, enough to carry the ball
        // from y = 4 right through the gem at y = 2.
        fixture.Steps(120);

        Assert.Equal(new[] { "gem.TriggerEnter(ball)", "gem.TriggerStay(ball)", "gem.TriggerExit(ball)" }, ContactLog.Folded());
        // Folding hides how often stay arrived, so the raw journal has to show that it repeats
        // while the overlap lasts.
        Assert.True(ContactLog.journal.Count(e => e.Contains("Stay")) > 3);
        Assert.True(ball.position.Y < 0f);
    }

    [Fact]
    public void One_enter_per_collider_pair_however_many_pieces_a_polygon_became()
    {
        using var fixture = new PhysicsFixture();
        ContactLog.Clear();
        var zone = new GameObject("zone");
        zone.transform.position = new Vector3(0f, 2f, 0f);
        var polygon = zone.AddComponent<PolygonCollider2D>();
        polygon.isTrigger = true;
        // A wide W: several convex pieces, all overlapped by the falling plank.
        polygon.points = [new(-3f, -1f), new(3f, -1f), new(3f, 1f), new(1.5f, 0f), new(0f, 1f), new(-1.5f, 0f), new(-3f, 1f)];
        zone.AddComponent<ContactLog>();
        PhysicsFixture.Box(new Vector2(0f, 4f), new Vector2(5f, 0.3f), name: "plank");
        fixture.Steps(120);

        // Without this check the test could pass on a polygon that was never split, where a single
        // enter proves nothing.
        Assert.True(polygon.shapeCount > 1);
        // A callback per convex piece would show up here as extra enters or exits, because folding
        // merges only stays.
        Assert.Equal(new[] { "zone.TriggerEnter(plank)", "zone.TriggerStay(plank)", "zone.TriggerExit(plank)" }, ContactLog.Folded());
    }

    // A trigger meets what touches its shape, not its bounding box; shapes within both skins (1 cm each) touch,
    // as in the physics library's own test. A triangle's long side runs along x + y = 0.
    [Theory]
    [InlineData("triangle", 0.5f, 0.5f, false)]
    [InlineData("triangle", 0.1f, 0f, true)]
    [InlineData("triangle", 0.1106f, 0.1106f, true)]
    [InlineData("triangle", 0.1212f, 0.1212f, false)]
    [InlineData("circle", 0.85f, 0.85f, false)]
    [InlineData("circle", 0.7f, 0.7f, true)]
    [InlineData("moving trigger", 0.5f, 0.5f, false)]
    [InlineData("moving trigger", 0.1f, 0f, true)]
    public void A_trigger_meets_what_touches_its_shape_not_its_bounds(string shape, float x, float y, bool touches)
    {
        // The nearest corner of the 0.2 m box lies (x + y - 0.2) / √2 from the triangle's long
        // side. At 0.1106 that is 0.015 m, inside the two skins' 0.02 m; at 0.1212 it is 0.03 m,
        // just outside. At 0.5 the box is well clear of the side but still within the triangle's
        // bounds. For the unit circle, the corner of the box at 0.85 is 1.06 m from the centre,
        // and at 0.7 it is 0.85 m.
        using var fixture = new PhysicsFixture();
        ContactLog.Clear();
        var zone = new GameObject("zone");
        Vector2[] triangle = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f)];
        if (shape == "circle")
        {
            CircleCollider2D circle = zone.AddComponent<CircleCollider2D>();
            circle.radius = 1f;
            circle.isTrigger = true;
        }
        else
        {
            PolygonCollider2D polygon = zone.AddComponent<PolygonCollider2D>();
            polygon.points = triangle;
            // In the moving case the roles swap: this polygon stays solid and the box becomes the
            // trigger further down.
            polygon.isTrigger = shape != "moving trigger";
        }
        zone.AddComponent<ContactLog>();
        Rigidbody2D box = PhysicsFixture.Box(new Vector2(x, y), new Vector2(0.2f, 0.2f), name: "box");
        // Without gravity the box stays where the case put it, so five steps can't carry it into
        // or out of reach.
        box.gravityScale = 0f;
        box.gameObject.AddComponent<ContactLog>();
        if (shape == "moving trigger")
        {
            // The trigger rides the moving body (a car's roof), the still triangle is solid ground.
            box.GetComponent<BoxCollider2D>()!.isTrigger = true;
        }
        fixture.Steps(5);

        // The expected entry is the one written by the trigger's own log, and which object that is
        // depends on the case.
        Assert.Equal(touches, ContactLog.journal.Contains(shape == "moving trigger" ? "box.TriggerEnter(zone)" : "zone.TriggerEnter(box)"));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void A_collider_that_goes_away_inside_a_trigger_produces_its_exit(string how)
    {
        using var fixture = new PhysicsFixture();
        ContactLog.Clear();
        GameObject gem = Gem();
        gem.AddComponent<ContactLog>();
        Rigidbody2D ball = PhysicsFixture.Box(new Vector2(0f, 2f), new Vector2(0.5f, 0.5f), name: "ball");
        // The ball floats at the gem's centre and would never leave by itself, so an exit can come
        // only from the removal below.
        ball.gravityScale = 0f;
        fixture.Steps(3);
        switch (how)
        {
            case "destroy":
                EngineObject.Destroy(ball.gameObject);
                break;
            case "deactivate":
                ball.gameObject.SetActive(false);
                break;
            default:
                ball.GetComponent<BoxCollider2D>()!.enabled = false;
                break;
        }
        fixture.Steps(3);
        // The exit entry reads the ball's name inside the callback, so the name must still be
        // available there after each of the three kinds of removal.
        Assert.Equal(new[] { "gem.TriggerEnter(ball)", "gem.TriggerStay(ball)", "gem.TriggerExit(ball)" }, ContactLog.Folded());
    }

    [Fact]
    public void A_dropped_box_reports_its_impact_speed_and_an_upward_normal()
    {
        using var fixture = new PhysicsFixture();
        ContactLog.Clear();
        PhysicsFixture.Ground();
        const float drop = 5f;
        // The centre starts half a box height above the drop, which puts the underside exactly 5 m
        // over the ground.
        Rigidbody2D box = PhysicsFixture.Box(new Vector2(0f, drop + 0.5f), Vector2.One, name: "box");
        box.gameObject.AddComponent<ContactLog>();
        // The fall takes about 1.01 s of these 1.67 s; the rest lets the box settle, which the
        // stay, no-exit and height checks rely on.
        fixture.Steps(150);

        Assert.Equal("box.CollisionEnter(ground)", ContactLog.journal[0]);
        Assert.Contains("box.CollisionStay(ground)", ContactLog.journal);
        Assert.DoesNotContain("box.CollisionExit(ground)", ContactLog.journal);
        // Free fall gives v = √(2gh) = √98.1, about 9.9 m/s. The 5 % margin leaves room for the
        // fall being computed in discrete steps.
        float expected = MathF.Sqrt(2f * 9.81f * drop);
        Vector2 relative = ContactLog.enterVelocities[0];
        // The ground is still, so the relative velocity is the box's fall turned around.
        Assert.InRange(relative.Y, expected * 0.95f, expected * 1.05f);
        Assert.InRange(relative.X, -0.01f, 0.01f);
        Assert.True(ContactLog.enterNormals[0].Y > 0.99f);
        Assert.InRange(box.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Solid_contacts_end_with_an_exit_and_reach_both_objects()
    {
        using var fixture = new PhysicsFixture();
        ContactLog.Clear();
        // The log sits on the ground, which has no rigidbody, so this also shows that the still
        // side of a contact gets the callbacks.
        PhysicsFixture.Ground().AddComponent<ContactLog>();
        // The underside starts 0.1 m above the ground, a fall of about 13 steps, so the first 20
        // steps include both the landing and some resting contact.
        Rigidbody2D box = PhysicsFixture.Box(new Vector2(0f, 0.6f), Vector2.One, name: "box");
        fixture.Steps(20);
        // At 8 m/s upward the box is still rising when the next 20 steps (0.22 s) end, so it can't
        // land again and add a second enter.
        box.velocity = new Vector2(0f, 8f);
        fixture.Steps(20);
        Assert.Equal(new[] { "ground.CollisionEnter(box)", "ground.CollisionStay(box)", "ground.CollisionExit(box)" }, ContactLog.Folded());
        // Seen from the ground, the normal points from the box down into the ground.
        Assert.True(ContactLog.enterNormals[0].Y < -0.99f);
    }

    [Fact]
    public void A_body_type_change_under_a_resting_box_is_not_an_exit()
    {
        using var fixture = new PhysicsFixture();
        ContactLog.Clear();
        var plank = PhysicsFixture.Box(new Vector2(0f, 0f), new Vector2(4f, 0.5f), name: "plank");
        // Made static before the first step, so the plank never falls. Its top at 0.25 meets the
        // underside of the box placed at 0.5.
        plank.bodyType = RigidbodyType2D.Static;
        Rigidbody2D box = PhysicsFixture.Box(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), name: "box");
        box.gameObject.AddComponent<ContactLog>();
        fixture.Steps(10);
        Assert.Equal(new[] { "box.CollisionEnter(plank)", "box.CollisionStay(plank)" }, ContactLog.Folded());
        // A kinematic body isn't pulled by gravity either, so the support stays in place and only
        // the body's type changes.
        plank.bodyType = RigidbodyType2D.Kinematic;
        fixture.Steps(10);
        // The journal was not cleared in between. If the type change rebuilt the contact visibly,
        // an exit and a second enter would appear in this list.
        Assert.Equal(new[] { "box.CollisionEnter(plank)", "box.CollisionStay(plank)" }, ContactLog.Folded());
    }
}
