/*
 * Checks that WakeAside runs its action in a separate physics world and then restores the runtime.
 * The test records the random sequence and the registry counts, lets the action draw a number, add
 * a body, start a tween and cast rays, then compares everything again outside. Held turns the
 * runtime's census into a comparable snapshot.
 */
using Vorrel.Engine.Tests.Physics;
using Vorrel.Engine.Tweening;

namespace Vorrel.Engine.Tests.Core;

/// Objects woken aside (a load's warm-up) meet only each other, and the runtime is left as it was.
public class WakeAsideTests
{
    sealed class Starts : Component
    {
        public bool ran;

        protected override void Start() => ran = true;
    }

    [Fact]
    public void Objects_woken_aside_meet_only_each_other_and_leave_the_world_the_random_sequence_and_the_registries_as_they_were()
    {
        using var fixture = new PhysicsFixture();
        PhysicsFixture.Ground();
        fixture.Steps(1);
        // Takes three values after seed 7, then seeds again. If the draw inside WakeAside leaked
        // out, the later values would be shifted by one.
        Random.InitState(7);
        float[] plain = [Random.value, Random.value, Random.value];
        Random.InitState(7);
        Dictionary<string, int> before = Held(fixture.host.runtime);
        Starts? woken = null;

        fixture.host.runtime.WakeAside(() =>
        {
            Random.Range(0, 100);
            Rigidbody2D box = PhysicsFixture.Box(new Vector2(5f, 3f), Vector2.One);
            woken = box.gameObject.AddComponent<Starts>();
            // The tween would last 2 s and its target is destroyed below, so a leftover entry
            // would show up in the registry counts.
            box.transform.DOMove(new Vector3(5f, 10f, 0f), 2f);
            // The stand-in world holds the box and not the runtime's ground.
            Assert.Equal("box", Physics2D.Raycast(new Vector2(0f, 3f), Vector2.UnitX, 20f).collider?.gameObject.name);
            Assert.False(Physics2D.Raycast(new Vector2(0f, 3f), -Vector2.UnitY, 20f));
            EngineObject.DestroyImmediate(box.gameObject);
        });

        Assert.Equal(plain, new[] { Random.value, Random.value, Random.value });
        Assert.Equal(before, Held(fixture.host.runtime));
        Assert.Equal("ground", Physics2D.Raycast(new Vector2(0f, 3f), -Vector2.UnitY, 20f).collider?.gameObject.name);
        Assert.False(Physics2D.Raycast(new Vector2(0f, 3f), Vector2.UnitX, 20f));
        // Two steps give a Start left pending the chance to run, which it must not take.
        fixture.Steps(2);
        Assert.False(woken!.ran);
    }

    /// <summary>
    /// Drops zero counts, so a registry that is listed but empty equals one that isn't listed.
    /// </summary>
    static Dictionary<string, int> Held(Runtime runtime)
        => runtime.Census().Where(static e => e.Value != 0).ToDictionary(static e => e.Key, static e => e.Value);
}
