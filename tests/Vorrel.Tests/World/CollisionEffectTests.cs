/*
 * Tests which contacts make obstacles throw up dust or mud and play sounds. Ball makes a moving
 * body whose tag also picks its layer, and the tests send it at a wall, a mud pool or a crate and
 * step the host until the contact has happened. Visible effects are counted or inspected through
 * their DestroyAfter component, sounds through the host's list of played clips. Only the volume
 * test calls the sound component directly, without a contact.
 */
using System.Numerics;
using Vorrel.Tests.Race;
using Vorrel.Types;

namespace Vorrel.Tests.World;

/// Dust bursts and contact sounds of the obstacles, from real contacts in the physics step.
public class CollisionEffectTests
{
    /// <summary>
    /// Counts the effect objects alive at this moment, so a test has to look soon after the impact,
    /// before their timed removal.
    /// </summary>
    private static int Bursts() => EngineObject.FindObjectsOfType<DestroyAfter>().Count;

    /// <summary>
    /// Gravity is off by default and the material has neither friction nor bounce, so the ball
    /// arrives at the speed it was given and doesn't hit a second time by bouncing.
    /// </summary>
    private static GameObject Ball(string tag, Vector2 at, Vector2 velocity, float gravityScale = 0f)
    {
        GameObject go = RaceGame.Toucher(tag, at);
        go.layer = tag == "Player" ? CarLayers.Player : tag == "Enemy" ? CarLayers.Opponent : 0;
        Rigidbody2D body = go.GetComponent<Rigidbody2D>()!;
        body.gravityScale = gravityScale;
        body.velocity = velocity;
        body.sharedMaterial = new PhysicsMaterial2D("slick") { friction = 0f, bounciness = 0f };
        return go;
    }

    [Theory]
    // impact speed on an Enter effect of threshold 5 → bursts
    [InlineData(4f, 0)]
    [InlineData(5f, 0)]
    [InlineData(5.5f, 1)]
    public void An_impact_bursts_only_strictly_above_the_threshold(float speed, int bursts)
    {
        using var f = new ThemeFixture();
        var wall = new GameObject("wall");
        wall.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        wall.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
        FXOnCollision fx = wall.AddComponent<FXOnCollision>();
        fx.m_type = TypeCollider.Tire;
        fx.m_collisionType = CollisionType.Enter;
        fx.SetFX(ContentRegistry.GetTemplate<ParticleSystem>(ObstacleTemplates.Splash)!);
        // The wall and its effect get one step to start up before anything can touch them.
        f.game.host.Step(1);

        // The wall's top is at 0.5, so the ball has at most 0.7 to fall. Even at speed 4 it could
        // cover 1.2 in the 0.3 seconds, so a count of 0 means a weak impact, not a missed one.
        Ball("Untagged", new Vector2(0f, 1.2f), new Vector2(0f, -speed));
        f.game.host.StepSeconds(0.3f);
        Assert.Equal(bursts, Bursts());
    }

    /// <summary>
    /// One second holds about ten intervals of a tenth, and each gives two objects, so some 20 are
    /// expected; 18 to 24 allows for when the first contact falls. At speed 1 a single pair is
    /// still accepted.
    /// </summary>
    [Theory]
    [InlineData("Player", 8f, 18, 24)]
    [InlineData("Enemy", 8f, 0, 0)]
    [InlineData("Player", 1f, 0, 2)]
    public void Mud_splashes_under_the_players_car_at_most_every_tenth_of_a_second(string tag, float speed, int least, int most)
    {
        using var f = new ThemeFixture();
        Transform mud = ContentRegistry.GetTemplate<Transform>(ObstacleTemplates.Mud)!.Instantiate();
        // The pool is stretched to x = 40 with its surface at height 0, so a ball at speed 8 stays
        // over mud for the whole second.
        mud.GetComponent<PolygonCollider2D>()!.points = [new(-5f, -0.5f), new(40f, -0.5f), new(40f, 0f), new(-5f, 0f)];
        f.game.host.Step(1);

        // Full gravity here, unlike the wall test, keeps the ball pressed onto the mud as it
        // slides.
        Ball(tag, new Vector2(0f, 0.49f), new Vector2(speed, 0f), 1f);
        f.game.host.StepSeconds(1f);
        // Each burst is a pair, one in front of the track's middle and one behind it.
        Assert.InRange(Bursts(), least, most);
    }

    [Theory]
    // theme → the splat's lighter colour is the theme's mud (grey slush in the snow, black tar on lava)
    [InlineData(EnviroType.Green, 0.36f, 0.25f, 0.15f)]
    [InlineData(EnviroType.Snow, 0.66f, 0.72f, 0.80f)]
    [InlineData(EnviroType.Lava, 0.08f, 0.07f, 0.07f)]
    public void Mud_splats_in_the_colour_of_the_themes_mud(EnviroType theme, float r, float g, float b)
    {
        using var f = new ThemeFixture();
        Transform mud = ContentRegistry.GetTemplate<Transform>(ObstacleTemplates.Mud)!.Instantiate();
        mud.GetComponent<PolygonCollider2D>()!.points = [new(-5f, -0.5f), new(40f, -0.5f), new(40f, 0f), new(-5f, 0f)];
        // The theme is switched before the ball arrives, because the colour is read from a splat
        // that the contact creates.
        mud.GetComponent<MudSplatTheme>()!.EnviroSwitch(theme);
        f.game.host.Step(1);

        Ball("Player", new Vector2(0f, 0.49f), new Vector2(8f, 0f), 1f);
        f.game.host.StepSeconds(0.3f);
        // First throws when nothing has splashed, so a missing splat fails here and not as a wrong
        // colour.
        ParticleSystem splat = EngineObject.FindObjectsOfType<DestroyAfter>().First().GetComponent<ParticleSystem>()!;
        Color c = splat.main.startColor;
        Assert.Equal((r, g, b), (MathF.Round(c.r, 2), MathF.Round(c.g, 2), MathF.Round(c.b, 2)));
    }

    [Theory]
    // which collider the car touches → sounds of the rules [upper only, any]
    [InlineData(true, new[] { "Wood Hit 1", "Rock Hit 1" })]
    [InlineData(false, new string[0])]
    public void A_contact_off_the_upper_colliders_ends_the_rule_list(bool upper, string[] expected)
    {
        using var race = new RaceGame();
        race.host.StepUntil(() => SoundManager.Instance != null, 10f, "the sound manager");
        var go = new GameObject("crate");
        // Far away from the race's own course, so that nothing but the ball should touch the
        // crate.
        go.transform.position = new Vector3(5000f, 500f, 0f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        BoxCollider2D top = go.AddComponent<BoxCollider2D>();
        top.size = new Vector2(2f, 0.5f);
        top.offset = new Vector2(0f, 0.75f);
        BoxCollider2D bottom = go.AddComponent<BoxCollider2D>();
        bottom.size = new Vector2(2f, 0.5f);
        bottom.offset = new Vector2(0f, -0.75f);
        SFXOnCollision sound = go.AddComponent<SFXOnCollision>();
        sound.m_source = go.AddComponent<Engine.Audio.AudioSource>();
        sound.m_upColliders = [top];
        // The order of the rules matters. A hit from below fails the first rule, which accepts
        // upper colliders only, and the second is then not tried although it has no such limit;
        // hence the empty list for that case.
        sound.m_collisionTriggers =
        [
            new SfxTrigger { sfxNames = ["Wood Hit 1"], tag = "Player", layerMask = 1 << CarLayers.Player, localUpOnly = true },
            new SfxTrigger { sfxNames = ["Rock Hit 1"], tag = "Player", layerMask = 1 << CarLayers.Player },
        ];
        race.host.Step(1);
        // The running race may already have played sounds, so only clips after this count are
        // looked at, and of those only the ones with "Hit" in the name.
        int before = race.host.audio.played.Count;

        // Either way the ball starts 1 unit from the crate's nearest face and can travel 1.5 in
        // half a second.
        Ball("Player", new Vector2(5000f, upper ? 502f : 498f), new Vector2(0f, upper ? -3f : 3f));
        race.host.StepSeconds(0.5f);
        Assert.Equal(expected, race.host.audio.played.Skip(before).Select(p => p.clip).Where(c => c.Contains("Hit")));
    }

    [Theory]
    [InlineData(10f, 0.5f)]
    [InlineData(30f, 1f)]
    [InlineData(0f, 0f)]
    public void A_speed_scaled_sound_is_full_at_twenty_units_a_second(float speed, float volume)
    {
        using var f = new ThemeFixture();
        GameObject rock = Ball("Untagged", new Vector2(0f, 50f), new Vector2(speed, 0f));
        f.game.host.Step(1);
        SFXOnCollision sound = rock.AddComponent<SFXOnCollision>();
        sound.m_rigidBody2D = rock.GetComponent<Rigidbody2D>();
        // The volume is the speed divided by 20 and capped at 1: speed 10 gives 0.5, and 30 gives
        // 1 instead of 1.5.
        Assert.Equal(volume, sound.Volume(new SfxTrigger { velocityAffected = true }), 3);
        // Without velocityAffected the speed plays no part; the row with speed 0 shows it, as it
        // still expects full volume.
        Assert.Equal(1f, sound.Volume(new SfxTrigger { velocityAffected = false }));
    }
}
