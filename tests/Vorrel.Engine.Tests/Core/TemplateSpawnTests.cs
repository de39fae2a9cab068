/*
 * Checks how Template.Spawn reuses objects that Destroy has parked. A test spawns from a template,
 * ends that use, steps the host so that the deferred destroy takes effect, and spawns again to see
 * whether the same instance returns. The factory counts its runs in m_built, which tells a reuse
 * from a new build. Other tests cover a destroy still pending at reuse, scene loads, and memory
 * allocated by repeated spawns.
 */
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Engine.Tests.Core;

/// Effects spawned from a template are parked by Destroy and come back on the next spawn.
public class TemplateSpawnTests : IDisposable
{
    readonly HeadlessHost m_host;
    int m_built;

    public TemplateSpawnTests()
    {
        m_host = new HeadlessHost(new HostOptions
        {
            scenes = [new SceneDefinition("One", () => { }), new SceneDefinition("Two", () => { })],
        });
        m_host.Start();
        Recorder.journal.Clear();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Each call makes a new template, so a test calls this once and keeps the result.
    /// </summary>
    Template<Recorder> Effect() => new("fx", () =>
    {
        m_built++;
        return new GameObject("fx").AddComponent<Recorder>();
    });

    // How a spawned object's use ends → whether the next spawn gets it back.
    public static TheoryData<string, bool> EndCases => new()
    {
        { "destroy", true },
        { "delayed destroy", true },
        { "destroy immediate", false },
        { "parent destroyed", false },
        { "destroyed while parked", false },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void A_spawn_ended_by_Destroy_comes_back_with_only_OnDisable_and_OnEnable(string end, bool reused)
    {
        Template<Recorder> template = Effect();
        var parent = new GameObject("parent").transform;
        Recorder first = template.Spawn(new Vector3(1f, 2f, 0f), end == "parent destroyed" ? parent : null);
        m_host.Step();
        switch (end)
        {
            case "destroy":
                // Destroy only parks the object once the frame ends, hence the step before the
                // next spawn.
                EngineObject.Destroy(first.gameObject);
                m_host.Step();
                break;
            case "delayed destroy":
                EngineObject.Destroy(first.gameObject, 0.5f);
                // 0.4 s is short of the 0.5 s delay, so the object is still active; the next 0.2 s
                // takes it past.
                m_host.StepSeconds(0.4f);
                Assert.True(first.gameObject.activeSelf);
                m_host.StepSeconds(0.2f);
                break;
            case "destroy immediate":
                // DestroyImmediate bypasses parking and really destroys the object.
                EngineObject.DestroyImmediate(first.gameObject);
                break;
            case "parent destroyed":
                // The spawn itself isn't the target here: it goes down with its parent instead of
                // being parked.
                EngineObject.Destroy(parent.gameObject);
                m_host.Step();
                break;
            case "destroyed while parked":
                EngineObject.Destroy(first.gameObject);
                m_host.Step();
                // The first Destroy parked the object; a second one on the parked object destroys
                // it for good.
                EngineObject.Destroy(first.gameObject);
                m_host.Step();
                break;
        }
        Recorder.journal.Clear();

        Recorder second = template.Spawn(new Vector3(5f, 6f, 0f), Mathq.RotationZ(90f));
        m_host.Step();

        Assert.Equal(reused, ReferenceEquals(first, second));
        // One factory run means the second spawn reused the first object, two mean it was built
        // anew.
        Assert.Equal(reused ? 1 : 2, m_built);
        Assert.True(second.gameObject.activeInHierarchy);
        Assert.Equal(new Vector3(5f, 6f, 0f), second.transform.position);
        Assert.Equal(90f, second.transform.eulerAngles.Z, 3);
        // A reused object already had its Awake and Start, so only OnEnable comes again.
        // FixedUpdate is filtered out because this class doesn't set the fixed step, so its count
        // per frame isn't pinned.
        Assert.Equal(reused ? ["fx.OnEnable", "fx.Update", "fx.LateUpdate"] : ["fx.Awake", "fx.OnEnable", "fx.Start", "fx.Update", "fx.LateUpdate"],
            Recorder.journal.Where(e => !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)));
        if (!reused)
        {
            Assert.True(first == null);
        }
    }

    [Fact]
    public void A_destroy_still_due_does_not_cut_the_next_use_short()
    {
        Template<Recorder> template = Effect();
        Recorder first = template.Spawn(Vector3.Zero);
        // The second Destroy parks the object while this one is still due in a second. Reuse must
        // drop the pending one, or it would end the new use within the 1.5 s below.
        EngineObject.Destroy(first.gameObject, 1f);
        EngineObject.Destroy(first.gameObject);
        m_host.Step();
        Recorder second = template.Spawn(Vector3.One);
        m_host.StepSeconds(1.5f);
        Assert.Same(first, second);
        Assert.True(second.gameObject.activeSelf);
    }

    [Fact]
    public void Parked_spawns_wait_across_scene_loads_and_belong_to_the_scene_they_are_spawned_in()
    {
        Template<Recorder> template = Effect();
        Recorder parked = template.Spawn(Vector3.Zero);
        Recorder playing = template.Spawn(Vector3.Zero);
        EngineObject.Destroy(parked.gameObject);
        m_host.Step();

        SceneManager.LoadScene("Two");
        m_host.Step();
        // The spawn in use goes with its scene, while the parked one outlives the load.
        Assert.True(playing == null);
        Assert.False(parked == null);

        Recorder again = template.Spawn(Vector3.Zero);
        Assert.Same(parked, again);
        // On reuse the object joins the current scene, so the next load destroys it like any
        // other.
        Assert.Equal("Two", again.gameObject.scene.name);
        SceneManager.LoadScene("One");
        m_host.Step();
        Assert.True(again == null);
    }

    [Fact]
    public void A_spawned_burst_plays_afresh_each_time_and_allocates_nothing_once_warm()
    {
        var burst = new Template<ParticleSystem>("burst", () =>
        {
            ParticleSystem ps = new GameObject("burst").AddComponent<ParticleSystem>();
            ps.main.loop = false;
            ps.main.duration = 0.1f;
            // Each particle lives 0.3 s, so the burst is over before the destroy at 0.5 s, and the
            // object is parked by the end of the 0.6 s round.
            ps.main.startLifetime = 0.3f;
            ps.emission.rateOverTime = 0f;
            ps.emission.SetBursts([new ParticleSystem.Burst(0f, 12)]);
            return ps;
        });
        m_host.runtime.animateUndrawn = true;
        long allocated = 0;
        for (int round = 0; round < 6; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ParticleSystem ps = burst.Spawn(new Vector3(round, 0f, 0f));
            ps.Play();
            // Read before any step: Play itself must already have emitted the 12 particles of the
            // burst at time 0.
            int shown = ps.particleCount;
            EngineObject.Destroy(ps.gameObject, 0.5f);
            m_host.StepSeconds(0.6f);
            // Rounds 0 and 1 may allocate while the object is built and buffers warm up. Rounds 2
            // to 5 are summed and must come to zero bytes.
            if (round >= 2)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The asserts stand after the measurement so that their own allocations aren't
            // counted.
            Assert.Equal(12, shown);
            Assert.False(ps.gameObject.activeSelf);
        }
        Assert.Equal(0, allocated);
    }
}
