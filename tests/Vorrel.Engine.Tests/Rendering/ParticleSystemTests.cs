/*
 * Counts live particles to check bursts, rate emission, ageing, the pool limit and stopping. Most
 * tests advance a system by hand with Simulate or Emit, while the gravity test lets the host's
 * frames move it. Make supplies a quiet system that emits nothing by itself, so each test adds
 * just the emission it counts.
 */
namespace Vorrel.Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    // Stepped as a window would draw it: headless, drawing-only work is skipped.
    public ParticleSystemTests() => m_host.runtime.animateUndrawn = true;

    public void Dispose() => m_host.Dispose();

    static ParticleSystem Make(bool playOnAwake = false)
    {
        var go = new GameObject("ps");
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = playOnAwake;
        ps.main.loop = false;
        ps.main.duration = 2f;
        // A lifetime of 5 s outlasts the 2 s duration, so no particle dies during the burst test
        // and the count equals the number emitted.
        ps.main.startLifetime = 5f;
        ps.emission.rateOverTime = 0f;
        return ps;
    }

    // The coin burst: plain is 10 particles × 8 cycles every 0.05 s; rewarded adds a second burst at 0.25 s of 20 × 8.
    [Theory]
    [InlineData(false, 80)]
    [InlineData(true, 320)]
    public void Repeated_bursts_emit_every_cycle(bool rewarded, int expected)
    {
        ParticleSystem ps = Make();
        ps.emission.SetBursts(rewarded
            ? [new ParticleSystem.Burst(0f, 20, 8, 0.05f), new ParticleSystem.Burst(0.25f, 20, 8, 0.05f)]
            : [new ParticleSystem.Burst(0f, 10, 8, 0.05f)]);
        ps.Play();
        // The first cycle is due at time 0 and comes out in Play itself, before any Simulate.
        Assert.Equal(rewarded ? 20 : 10, ps.particleCount);
        // 40 × 0.02 = 0.8 s, past the last cycle at 0.25 + 7 × 0.05 = 0.6 s. The totals are 10 × 8
        // = 80 and 2 × 20 × 8 = 320.
        for (int i = 0; i < 40; i++)
        {
            ps.Simulate(0.02f);
        }
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void Rate_emission_ages_out_and_the_pool_caps_the_count()
    {
        ParticleSystem ps = Make();
        ps.main.maxParticles = 15;
        ps.main.startLifetime = 0.5f;
        ps.main.loop = true;
        ps.emission.rateOverTime = 100f;
        ps.Play();
        ps.Simulate(0.1f);
        Assert.Equal(10, ps.particleCount);
        // 100 per second adds 10 in each 0.1 s, so 20 would be alive, but maxParticles holds the
        // count at 15.
        ps.Simulate(0.1f);
        Assert.Equal(15, ps.particleCount);
        ps.Stop();
        // A plain Stop ends emission only. The system goes on playing until its last particle
        // dies, which 0.6 s ensures with a lifetime of 0.5 s.
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        ps.Simulate(0.6f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Stop_and_clear_with_children_empties_the_whole_effect()
    {
        ParticleSystem parent = Make();
        ParticleSystem child = Make();
        // Stop finds the child through the transform hierarchy, so the link must exist first.
        child.transform.SetParent(parent.transform);
        parent.Emit(5);
        child.Emit(3);
        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, parent.particleCount);
        Assert.Equal(0, child.particleCount);
    }

    [Fact]
    public void A_playing_system_moves_with_the_frame_and_falls_with_gravity()
    {
        ParticleSystem ps = Make(playOnAwake: false);
        ps.main.startSpeed = 0f;
        ps.main.gravityModifier = 1f;
        // With no shape and no start speed, gravity alone can move the particle.
        ps.shape.enabled = false;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 1)]);
        ps.Play();
        m_host.Step(30);
        var buffer = new Particle[4];
        Assert.Equal(1, ps.GetParticles(buffer));
        Assert.True(buffer[0].position.Y < -1f);
    }
}
