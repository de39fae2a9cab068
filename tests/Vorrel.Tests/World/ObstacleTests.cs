/*
 * Exercises the obstacle parts outside a race: bridges and their hinges, the breaker that cuts
 * them, floating bodies and the trap that changes with the game mode. Make instantiates a named
 * template and returns a component from its root, and the tests then set properties, call methods
 * or step the fixture's host. Cases about timing or physics depend on those steps; the rest read
 * the state straight after the call. One test walks the whole pattern catalogue instead of a
 * single template.
 */
using System.Numerics;

namespace Vorrel.Tests.World;

/// Bridges, their breaking, buoyancy and the trap variants, built from the game's own obstacle templates.
public class ObstacleTests
{
    /// <summary>
    /// The template is looked up as a Transform so that any template can be asked for, then T is
    /// taken from the root object only. A component that sits on a child has to be fetched from the
    /// result.
    /// </summary>
    private static T Make<T>(string template, Vector3 at = default) where T : Component =>
        ContentRegistry.GetTemplate<Transform>(template)!.Instantiate(at, Quaternion.Identity).GetComponent<T>()!;

    /// <summary>
    /// The rows fit one plank for every 1.5 units, rounded up and capped at the last index. 7.5 /
    /// 1.5 gives exactly 5, 7.6 / 1.5 = 5.07 goes up to 6, and 30 / 1.5 = 20 stops at 15.
    /// </summary>
    [Theory]
    // length, last active plank (the template holds 16 planks)
    [InlineData(6f, 4)]
    [InlineData(7.5f, 5)]
    [InlineData(7.6f, 6)]
    [InlineData(30f, 15)]
    public void Length_activates_the_planks_it_needs_and_anchors_both_ends(float length, int last)
    {
        using var f = new ThemeFixture();
        Bridge bridge = Make<Bridge>(ObstacleTemplates.Bridge);
        bridge.length = length;
        for (int i = 0; i < bridge.parts.Count; i++)
        {
            Rigidbody2D plank = bridge.parts[i];
            Assert.True(plank.gameObject.activeSelf == i <= last, $"plank {i} active");
            if (i <= last)
            {
                // The two ends are static so that the bridge hangs between them, while the planks
                // in between are free to move. The far anchor is the last active plank, so it
                // moves with the length.
                Assert.Equal(i == 0 || i == last ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic, plank.bodyType);
            }
        }
        // The same length again changes nothing.
        bridge.parts[1].bodyType = RigidbodyType2D.Kinematic;
        // Kinematic is a type that the length setter gives to no plank above, so it survives only
        // if setting an equal length leaves the planks alone.
        bridge.length = length;
        Assert.Equal(RigidbodyType2D.Kinematic, bridge.parts[1].bodyType);
    }

    /// <summary>
    /// A cut of 3 limits hinges 1 and 2 and breaks hinge 3. A cut of 40 is beyond the planks and
    /// lands on the last one, 15, so hinges 1 to 14 are limited. With -1 nothing breaks, and all
    /// hinges from 1 to 15 are limited.
    /// </summary>
    [Theory]
    // cut, angle limit, planks with limits, plank whose hinge breaks (-1: none)
    [InlineData(-1, 0f, 1, 15, -1)]
    [InlineData(3, 20f, 1, 2, 3)]
    [InlineData(40, 10f, 1, 14, 15)]
    public void Cut_limits_the_hinges_before_the_cut_and_breaks_the_cut(int numCut, float angle, int firstLimited, int lastLimited, int broken)
    {
        using var f = new ThemeFixture();
        Bridge bridge = Make<Bridge>(ObstacleTemplates.Bridge);
        bridge.length = 30f;
        bridge.Cut(numCut, angle);
        // Starts at 1 because plank 0 is the anchor at the near end; each later plank is checked
        // through its own hinge.
        for (int i = 1; i < bridge.parts.Count; i++)
        {
            HingeJoint2D hinge = bridge.parts[i].GetComponent<HingeJoint2D>()!;
            bool limited = i >= firstLimited && i <= lastLimited;
            Assert.True(hinge.useLimits == limited, $"plank {i} limits");
            // The row with an angle of 0 checks only that limits are switched on, not their
            // values.
            if (limited && angle > 0f)
            {
                Assert.Equal((-angle, angle), (hinge.limits.min, hinge.limits.max));
            }
            Assert.True(hinge.enabled == (i != broken), $"plank {i} hinge");
        }
        // Released whole, only the first plank stays anchored.
        Assert.Equal(numCut == -1 ? 1 : 2, bridge.parts.Count(p => p.bodyType == RigidbodyType2D.Static));
    }

    [Fact]
    public void Every_pattern_object_placed_as_a_moving_body_has_a_solid_shape_to_stand_on()
    {
        // Placed dynamic without one, a body falls out of the world at the start of the race and stays awake,
        // falling, to its end (the bridge posts did).
        using var f = new ThemeFixture();
        var falling = new List<string>();
        foreach (ObstacleSO pattern in ObstaclePatterns.Patterns())
        {
            foreach (TemplateData d in pattern.objectsDatas)
            {
                if (d.template == null || d.isRigidbodyType != RigidbodyType2D.Dynamic)
                {
                    continue;
                }
                Transform instance = d.template.Instantiate(Vector3.Zero, Quaternion.Identity);
                // Triggers are left out because they report contact without holding a body up.
                // Inactive children count, so a shape that is switched on later is enough. Objects
                // without a body on their root cannot fall and pass.
                if (instance.GetComponent<Rigidbody2D>() != null
                    && !instance.GetComponentsInChildren<Collider2D>(includeInactive: true).Any(c => !c.isTrigger))
                {
                    falling.Add($"{pattern.name}: {instance.name}");
                }
                // Removed at once so that instances do not pile up at the origin while the
                // catalogue is walked.
                EngineObject.DestroyImmediate(instance.gameObject);
            }
        }
        Assert.Empty(falling);
    }

    /// <summary>
    /// The mask 0b1010 holds layers 1 and 3 and gives 3. An empty mask gives -1, and so does a
    /// negative one such as -8, although it has many bits set. Both classes have their own copy of
    /// the method, and they must agree.
    /// </summary>
    [Theory]
    [InlineData(1 << 12, 12)]
    [InlineData(1, 0)]
    [InlineData((1 << 3) | (1 << 1), 3)]
    [InlineData(0, -1)]
    [InlineData(-8, -1)]
    public void LayerFromLayermask_is_the_highest_layer_of_the_mask(int mask, int layer)
    {
        Assert.Equal(layer, BridgeBreaker.LayerFromLayermask(mask));
        Assert.Equal(layer, SFXOnCollision.LayerFromLayermask(mask));
    }

    /// <summary>
    /// An untagged body touches the bridge in the same place as the player and the enemy, so that
    /// only the tag decides whether it breaks.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", true)]
    [InlineData("Untagged", false)]
    public void The_breaking_bridge_snaps_at_once_and_drops_its_cars_after_the_delay(string tag, bool breaks)
    {
        using var f = new ThemeFixture();
        Bridge bridge = Make<Bridge>(ObstacleTemplates.BreakingBridge, new Vector3(0f, 20f, 0f));
        BridgeBreaker breaker = bridge.GetComponentInChildren<BridgeBreaker>()!;
        Collider2D deck = breaker.m_aiCollider!;
        // Lets the new bridge go through a couple of frames before anything touches it.
        f.game.host.Step(2);

        Tests.Race.RaceGame.Toucher(tag, new Vector2(2.4f, 21f));
        f.game.host.Step(3);
        Assert.Equal(breaks, breaker.activated);
        Assert.Equal(breaks, !bridge.parts[breaker.m_numCut].GetComponent<HingeJoint2D>()!.enabled);
        if (breaks)
        {
            // The breaker halves its angle limit for the hinges before the cut.
            Assert.Equal(20f, bridge.parts[1].GetComponent<HingeJoint2D>()!.limits.max);
        }
        // The hinge is already cut, yet the deck still carries cars and the planks keep their
        // ground layer. This check and the next one, 0.2 seconds later, bracket the delay, so
        // changing it means moving both.
        f.game.host.StepSeconds(0.6f);
        Assert.True(deck.enabled);
        Assert.All(bridge.parts, p => Assert.Equal(WorldLayers.Ground, p.gameObject.layer));

        f.game.host.StepSeconds(0.2f);
        Assert.Equal(!breaks, deck.enabled);
        Assert.All(bridge.parts, p => Assert.Equal(breaks ? WorldLayers.BrokenBridge : WorldLayers.Ground, p.gameObject.layer));
    }

    /// <summary>
    /// The pool is given by its centre (0, -2) and half extents (10, 2). A body of height 1 centred
    /// at -0.25 reaches from -0.75 to 0.25, so three quarters of it are under water.
    /// </summary>
    [Theory]
    // body centre y, footprint height, water top at 0 and bottom at -4 → submerged share
    [InlineData(-2f, 1f, 1f)]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    public void Buoyancy_follows_the_share_of_the_footprint_under_the_surface(float y, float height, float share)
    {
        Vector2 footprint = FloatingObject.Footprint(Quaternion.Identity, new Vector2(2f, height));
        // At x = 10 a body 2 wide reaches from 9 to 11, and only the half up to the wall at 10 is
        // over the pool. The shares of width and depth multiply.
        Assert.Equal(share, FloatingObject.SubmergedShare(new Vector2(0f, y), footprint, new Vector2(0f, -2f), new Vector2(10f, 2f)), 4);
        // Half over the pool's end wall, half the lift.
        Assert.Equal(share * 0.5f, FloatingObject.SubmergedShare(new Vector2(10f, y), footprint, new Vector2(0f, -2f), new Vector2(10f, 2f)), 4);
    }

    [Fact]
    public void Floating_rocks_ride_on_the_pool_and_sink_without_it()
    {
        using var f = new ThemeFixture();
        Make<Transform>(ObstacleTemplates.Pool, new Vector3(0f, 0f, 0f));
        PhysicsRocks floating = Make<PhysicsRocks>(ObstacleTemplates.FloatingRocks, new Vector3(0f, 0.2f, 0f));
        // The same template with no pool made under it serves as the control: it shows that the
        // water holds the first group up, not some ground beneath it.
        PhysicsRocks dry = Make<PhysicsRocks>(ObstacleTemplates.FloatingRocks, new Vector3(40f, 0.2f, 0f));
        f.game.host.StepSeconds(4f);
        Transform rock = floating.m_singleTransform!.GetChild(2);
        Assert.InRange(rock.position.Y, -1.2f, 0.6f);
        Assert.Equal(FloatingObject.WaterDrag, rock.GetComponent<Rigidbody2D>()!.drag);
        Assert.True(dry.m_singleTransform!.GetChild(2).position.Y < -20f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_trap_shows_the_variant_of_the_mode(int cohortFakeMulti, bool multi)
    {
        using var f = new ThemeFixture();
        // The config is shared between tests, so the old value is put back in the finally block
        // even when an assert fails. The new value has to be set before the trap is made, since
        // the trap is expected to show its variant straight away.
        int saved = ApplicationManager.config.game.cohortFakeMulti;
        ApplicationManager.config.game.cohortFakeMulti = cohortFakeMulti;
        try
        {
            IOTrapSwapper trap = Make<IOTrapSwapper>(ObstacleTemplates.Trap);
            Assert.All(trap.m_singleModeObjects, go => Assert.Equal(!multi, go.activeSelf));
            Assert.All(trap.m_iOModeObjects, go => Assert.Equal(multi, go.activeSelf));
            // This lookup does not ask for inactive children, so the breaker is found only when
            // the objects of the multi mode are switched on.
            Assert.Equal(multi, trap.GetComponentInChildren<BridgeBreaker>() != null);
        }
        finally
        {
            ApplicationManager.config.game.cohortFakeMulti = saved;
        }
    }
}
