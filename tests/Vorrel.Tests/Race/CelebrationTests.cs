/*
 * Steps a headless race game and reads live particles to check the checkpoint confetti, the gem
 * and prop bursts, the finish confetti, the win shower and the coin burst. The course tests call
 * Track first, which swaps the loaded level for a bare one, then spawn what they need from the
 * content templates. A "Player" toucher placed on the object sets the effect off, and a few frames
 * must be stepped before the particles can be counted. MeanVelocity and Mean boil the particle
 * buffers down to one direction or one colour to compare. The coin burst skips the track and plays
 * straight from FXManager.
 */
using System.Numerics;
using Vorrel.Scene.MainScene;

namespace Vorrel.Tests.Race;

/// The effects of the course and the screens: they play when the game says, move the way they should and leave
/// nothing behind.
public class CelebrationTests
{
    [Fact]
    public void A_checkpoint_throws_confetti_of_every_colour_upwards_when_the_player_passes()
    {
        using var race = new RaceGame();
        Track(race);
        Checkpoint checkpoint = ContentRegistry.GetTemplate<Checkpoint>("checkpoint")!.Instantiate(new Vector3(10f, 0f, 0f), Quaternion.Identity);
        race.host.Step(3);
        ParticleSystem[] confetti = checkpoint.GetComponentsInChildren<ParticleSystem>(true);
        // Assert.All passes on an empty array, so this count keeps the checks below from
        // succeeding with no confetti at all.
        Assert.True(confetti.Length >= 4);
        Assert.All(confetti, ps => Assert.Equal(0, ps.particleCount));

        RaceGame.Toucher("Player", new Vector2(10f, 2f));
        race.host.Step(3);
        Assert.All(confetti, ps => Assert.True(ps.particleCount > 0, ps.name));
        Assert.True(MeanVelocity(confetti).Y > 2f);
    }

    [Fact]
    public void A_collected_gem_swaps_its_sparkles_for_a_burst_and_its_decorations_shrink_with_it()
    {
        using var race = new RaceGame();
        // The sparkles are looked at as a window would draw them (headless, particles sleep).
        race.host.runtime.animateUndrawn = true;
        Track(race);
        Diamond gem = Gem(new Vector2(0f, 5f));
        race.host.Step(20);
        Assert.True(gem.m_basePS!.particleCount > 0);
        Assert.Equal(0, gem.m_collectPS!.particleCount);

        RaceGame.Toucher("Player", new Vector2(0f, 5f));
        race.host.Step(2);
        Assert.Equal(0, gem.m_basePS.particleCount);
        Assert.True(gem.m_collectPS.particleCount > 0);
        // By now the decoration must have shrunk almost to nothing; the finite check after it
        // catches a NaN or infinite position, which the scale alone would not show.
        race.host.StepSeconds(0.4f);
        Assert.True(gem.m_diamondChildLeft!.transform.localScale.X < 0.05f);
        Assert.True(float.IsFinite(gem.m_diamondChildLeft.transform.position.X));
    }

    [Fact]
    public void A_prop_bursts_in_warm_colours_where_a_gem_bursts_in_cool_ones()
    {
        using var race = new RaceGame();
        Track(race);
        Diamond gem = Gem(new Vector2(0f, 5f));
        // The prop stands 40 units from the gem, so that one toucher, moved from the first to the
        // second, sets them off one at a time.
        Diamond prop = Gem(new Vector2(40f, 5f));
        prop.BecomeProp();
        race.host.Step();
        GameObject player = RaceGame.Toucher("Player", new Vector2(0f, 5f));
        race.host.Step(2);
        player.transform.position = new Vector3(40f, 5f, 0f);
        race.host.Step(2);
        Assert.True(Mean(gem.m_collectPS!).b > Mean(gem.m_collectPS!).r);
        Assert.True(Mean(prop.m_collectPS!).r > Mean(prop.m_collectPS!).b);
    }

    [Fact]
    public void A_win_fires_the_finish_confetti_and_a_falling_shower_before_the_camera_which_the_next_level_removes()
    {
        using var race = new RaceGame();
        Level level = Track(race);
        EndLevelTrigger finish = ContentRegistry.GetTemplate<EndLevelTrigger>(PickupTemplates.FinishName)!.Instantiate(new Vector3(30f, 0f, 0f),
            Quaternion.Identity);
        // Track's level is bare, so the finish and the level are linked by hand in both directions
        // before the race starts.
        finish.m_level = level;
        level.arrival = finish;
        race.manager.StartLevel();
        race.host.Step();

        RaceGame.Toucher("Player", new Vector2(30f, 3f));
        race.host.Step(3);
        Assert.All(finish.m_listPS, ps => Assert.True(ps.particleCount > 0));
        Assert.True(MeanVelocity(finish.GetComponentsInChildren<ParticleSystem>(true)).Y > 2f);

        // The reference is taken before the restart, so that IsAlive can be asked about this very
        // object once the next level is in.
        GameObject win = race.manager.endGameEffect!;
        Assert.Same(Camera.main!.transform, win.transform.parent);
        ParticleSystem[] shower = win.GetComponentsInChildren<ParticleSystem>(true);
        Assert.NotEmpty(shower);
        race.host.StepSeconds(0.6f);
        Assert.All(shower, ps => Assert.True(ps.particleCount > 0));
        Assert.True(MeanVelocity(shower).Y < 0f);

        race.manager.RestartLevel();
        race.host.Step(3);
        Assert.False(EngineObject.IsAlive(win));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_coin_burst_shows_every_coin_over_the_screens_and_then_clears(bool rewarded)
    {
        using var race = new RaceGame();
        FXManager fx = FXManager.Instance!;
        ParticleSystem coins = fx.m_moneyPS!;
        UIParticleView view = coins.GetComponent<UIParticleView>()!;
        Assert.False(coins.enabled);

        fx.PlayMoney(rewarded);
        race.host.StepSeconds(0.65f);
        // Each burst adds its count once per cycle: 10 coins over 3 cycles make 30. Equality with
        // particleCount at 0.65 s means that the last cycle has fired and no coin has died yet.
        int emitted = 0;
        for (int i = 0; i < coins.emission.burstCount; i++)
        {
            ParticleSystem.Burst b = coins.emission.GetBurst(i);
            emitted += b.count * b.cycleCount;
        }
        Assert.Equal(emitted, coins.particleCount);
        Assert.Equal(coins.particleCount, view.visibleCount);
        // One Image per visible coin: the view's own count must agree with the objects really
        // present under it.
        Assert.Equal(view.visibleCount, view.GetComponentsInChildren<Vorrel.Engine.UI.Image>().Length);

        race.host.StepSeconds(1.5f);
        Assert.Equal(0, view.visibleCount);
        Assert.Empty(view.GetComponentsInChildren<Vorrel.Engine.UI.Image>());
        Assert.True(coins.isStopped);
    }

    /// <summary>
    /// Removes the loaded level, gives the removal a frame, then installs an empty level as the
    /// manager's current one. The order matters: the manager must let go of the old level before
    /// the new one takes its place.
    /// </summary>
    private static Level Track(RaceGame race)
    {
        race.manager.RemoveCurrentLevel();
        race.host.Step();
        Level level = new Template<Level>("bare", () => new GameObject("bare level").AddComponent<Level>()).Instantiate();
        race.manager.currentLevel = level;
        return level;
    }

    private static Diamond Gem(Vector2 at) =>
        ContentRegistry.GetTemplate<Diamond>("diamond")!.Instantiate(new Vector3(at.X, at.Y, 0f), Quaternion.Identity);

    /// <summary>
    /// Averages over particles, not over systems: a system with 30 particles weighs three times as
    /// much as one with 10. With no particles it returns zero, so a check for upward or downward
    /// movement fails instead of meeting NaN.
    /// </summary>
    private static Vector3 MeanVelocity(ParticleSystem[] systems)
    {
        Vector3 sum = Vector3.Zero;
        int n = 0;
        foreach (ParticleSystem ps in systems)
        {
            var buffer = new Particle[ps.particleCount];
            n += ps.GetParticles(buffer);
            foreach (Particle p in buffer)
            {
                sum += p.velocity;
            }
        }
        return n == 0 ? Vector3.Zero : sum / n;
    }

    private static Color Mean(ParticleSystem ps)
    {
        var buffer = new Particle[ps.particleCount];
        int n = ps.GetParticles(buffer);
        float r = 0f, g = 0f, b = 0f;
        foreach (Particle p in buffer)
        {
            (r, g, b) = (r + p.startColor.r, g + p.startColor.g, b + p.startColor.b);
        }
        // With no particles these divisions give NaN, and every greater-than comparison with NaN
        // is false, so a burst that never fired cannot pass a colour check.
        return new Color(r / n, g / n, b / n);
    }
}
