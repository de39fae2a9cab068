/*
 * Races a headless game and checks the rules of a level: its theme, the cars' ranks and progress,
 * gems, the finish, checkpoints and the flag. Most tests build a RaceGame, place bare objects
 * through the helpers at the end, step the host so that triggers and timed work run, then read
 * fields, collected event arguments or the audio record. The events and the config are static, so
 * handlers are added only after RaceGame, whose constructor and Dispose both call
 * RaceStatics.Reset. Track swaps the scene's own level for an empty one where pickups must report
 * to a known level.
 */
using System.Numerics;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

public class LevelTests
{
    /// <summary>
    /// The values sit on the edges of blocks of four: 3 / 4 = 0 is still Green and 4 / 4 = 1 is
    /// Beach. Block 6 (24 to 27) is Forest, and 28 / 4 = 7 is back at Green, so a full cycle takes
    /// 28 wins.
    /// </summary>
    [Theory]
    [InlineData(0, EnviroType.Green)]
    [InlineData(3, EnviroType.Green)]
    [InlineData(4, EnviroType.Beach)]
    [InlineData(7, EnviroType.Beach)]
    [InlineData(8, EnviroType.Snow)]
    [InlineData(24, EnviroType.Forest)]
    [InlineData(27, EnviroType.Forest)]
    [InlineData(28, EnviroType.Green)]
    public void The_theme_advances_every_four_wins_and_cycles(int done, EnviroType expected)
    {
        Assert.Equal(expected, Level.ThemeFor(done));
    }

    [Fact]
    public void A_classic_level_takes_its_theme_from_the_wins_and_a_tournament_keeps_its_own()
    {
        using var race = new RaceGame();
        // Nine wins fall in the block from 8 to 11, which is Snow. The frames are stepped before
        // the handler is added, so a theme announced during them stays out of the list.
        race.datas.totalLevelDoneCount = 9;
        race.host.Step(3);
        var themes = new List<EnviroType>();
        Level.OnEnviroTypeUpdate += themes.Add;
        race.manager.LoadLevel(0);
        race.host.Step(3);
        Assert.Equal([EnviroType.Snow], themes);
        Assert.Equal(EnviroType.Snow, race.manager.currentLevel!.GetEnviroType());
        Assert.True(race.host.audio.WasPlayed("Ambiance Snow"));

        // The win count is still 9, so a theme taken from the wins would be Snow again; Mars can
        // only come from the level's own field.
        Level tournament = NewLevel(LevelType.Tournament, EnviroType.Mars);
        race.host.Step();
        Assert.Equal(EnviroType.Mars, themes[^1]);
        Assert.Equal(EnviroType.Mars, tournament.GetEnviroType());
    }

    [Fact]
    public void Ranks_follow_x_and_are_pushed_only_when_the_order_changes()
    {
        using var race = new RaceGame();
        Level level = NewLevel();
        CarController a = Car(10f), b = Car(30f), c = Car(20f);
        level.cars.AddRange([a, b, c]);

        level.RankCheck();
        // The car with the highest x leads with rank 1, while the list runs from last to first.
        // With x = 10, 20, 30 the list is a, c, b, and the ranks along it are 3, 2, 1.
        Assert.Equal((3, 1, 2), (a.carRank, b.carRank, c.carRank));
        Assert.Equal([a, c, b], level.cars);

        // 99 is a rank no race of three can give, so it survives only if RankCheck writes nothing
        // when the order is unchanged.
        a.carRank = b.carRank = c.carRank = 99;
        level.RankCheck();
        Assert.Equal((99, 99, 99), (a.carRank, b.carRank, c.carRank));

        // Equal x keeps the previous order.
        c.transform.position = new Vector3(10f, 0f, 0f);
        level.RankCheck();
        Assert.Equal([a, c, b], level.cars);
        Assert.Equal((99, 99, 99), (a.carRank, b.carRank, c.carRank));

        // From 10 to 40, c passes both a (10) and b (30), so the order changes and all three ranks
        // are written over the 99s.
        c.transform.position = new Vector3(40f, 0f, 0f);
        level.RankCheck();
        Assert.Equal([a, b, c], level.cars);
        Assert.Equal((3, 2, 1), (a.carRank, b.carRank, c.carRank));
    }

    [Fact]
    public void Progress_is_clamped_and_a_single_car_race_reports_no_opponent()
    {
        using var race = new RaceGame();
        ApplicationManager.config.game.cohortFakeMulti = 0;
        Level level = NewLevel();
        // Start 10 and finish 110 give a span of 100, so x = 60 is (60 - 10) / 100 = 0.5. At -50
        // the quotient is -0.6 and at 400 it is 3.9, which are clamped to 0 and 1.
        level.m_baseXPos = 10f;
        level.arrival = new GameObject("finish").AddComponent<EndLevelTrigger>();
        level.arrival.transform.position = new Vector3(110f, 0f, 0f);
        Assert.Equal((0f, 0f, 0.5f, 1f, 1f), (level.Progress(-50f), level.Progress(10f), level.Progress(60f), level.Progress(110f), level.Progress(400f)));

        var reports = new List<(float, float)>();
        Level.OnUpdateCarPos += (p, o) => reports.Add((p, o));
        // The car at 35 gives (35 - 10) / 100 = 0.25, and -1 stands for no opponent. The scene's
        // own level was not removed and shares the static event, so the checks look for 0.25
        // instead of comparing the whole list.
        level.vehicle = Car(35f);
        race.host.Step();
        Assert.Contains((0.25f, -1f), reports);

        race.manager.gameState = GameState.EndGame;
        reports.Clear();
        race.host.Step();
        Assert.DoesNotContain(reports, r => r.Item1 == 0.25f);
    }

    [Fact]
    public void Gems_pay_once_three_times_on_special_levels_and_a_prop_gives_the_boost_instead()
    {
        using var race = new RaceGame();
        ApplicationManager.config.game.softGainByCollectible = 10;
        Level level = Track(race);
        var totals = new List<int>();
        Level.OnCurrencyUpdate += totals.Add;
        int props = 0;
        Level.OnGetProp += () => props++;

        Diamond gem = Gem(new Vector2(0f, 5f));
        race.host.Step();
        GameObject player = RaceGame.Toucher("Player", new Vector2(0f, 5f));
        race.host.Step(3);
        // Leaving and coming back makes a second contact with the same gem, which must neither pay
        // nor sound again.
        player.transform.position = new Vector3(50f, 50f, 0f);
        race.host.Step(2);
        player.transform.position = new Vector3(0f, 5f, 0f);
        race.host.Step(2);
        Assert.Equal([10], totals);
        Assert.Equal(1, level.addDaimondCount);
        Assert.Equal(1, race.host.audio.CountPlayed("Diamond"));
        Assert.False(gem.collectable);

        // The count is set before the gem is made and stepped, because the gem has settled whether
        // it is special by the end of that step.
        race.datas.totalLevelDoneCount = 5;
        Diamond special = Gem(new Vector2(20f, 5f));
        race.host.Step();
        Assert.True(special.special);
        Assert.True(special.m_specialLevelSpecificGO!.activeSelf);
        player.transform.position = new Vector3(20f, 5f, 0f);
        race.host.Step(2);
        // A special gem pays 3 x 10 = 30, and the event carries the running total, so 10 is
        // followed by 40 and not by 30.
        Assert.Equal([10, 40], totals);
        Assert.Equal(2, level.addDaimondCount);
        Assert.True(race.host.audio.WasPlayed("Diamond Special"));

        Diamond prop = Gem(new Vector2(40f, 5f));
        prop.BecomeProp();
        race.host.Step();
        Assert.True(prop.m_prop!.gameObject.activeSelf);
        Assert.False(prop.m_diamondTFM!.gameObject.activeSelf);
        player.transform.position = new Vector3(40f, 5f, 0f);
        race.host.Step(2);
        // The win count that made the previous gem special still holds, yet the prop adds no
        // currency: the total stays at 40 and only the prop counters move.
        Assert.Equal([10, 40], totals);
        Assert.Equal((1, 1, 40), (props, level.getPropCount, level.currencyCount));

        race.host.StepSeconds(1.2f);
        Assert.False(EngineObject.IsAlive(gem));
        // An unknown sound name is only logged and does not throw, so a misspelt clip would show
        // up here and nowhere else.
        Assert.False(race.host.log.Contains("There is no SFX named"));
    }

    [Fact]
    public void A_level_with_two_gems_and_a_draw_of_two_gets_no_prop()
    {
        using var race = new RaceGame();
        race.datas.totalLevelDoneCount = 2;
        // The draw is 0, 1 or 2 and picks a gem by its index. A 2 finds nothing in a level of two
        // gems (indices 0 and 1), but picks the last one in a level of three.
        int seed = SeedDrawing(2);
        Level none = LevelWithGems(2, seed);
        Assert.DoesNotContain(none.diamonds, d => d.c_type == CollectType.PROP);
        Assert.Equal(2, none.diamonds.Count);

        Level three = LevelWithGems(3, seed);
        Assert.Equal(CollectType.PROP, three.diamonds[2].c_type);
        Assert.Single(three.diamonds, d => d.c_type == CollectType.PROP);

        // With one win instead of two, the level ends up with no gems in its list at all.
        race.datas.totalLevelDoneCount = 1;
        Assert.Empty(LevelWithGems(3, seed).diamonds);
    }

    [Fact]
    public void The_finish_fires_once_for_player_or_enemy_and_retry_rearms_it()
    {
        using var race = new RaceGame();
        Level level = Track(race);
        var ends = new List<bool>();
        GameManager.OnLevelEnd += ends.Add;
        EndLevelTrigger finish = Finish(level, 30f);
        race.manager.StartLevel();

        GameObject other = RaceGame.Toucher("Untagged", new Vector2(30f, 3f));
        race.host.Step(2);
        Assert.False(finish.isTriggered);
        EngineObject.Destroy(other);

        GameObject enemy = RaceGame.Toucher("Enemy", new Vector2(30f, 3f));
        race.host.Step(2);
        Assert.True(finish.isTriggered);
        Assert.False(finish.enabled);
        Assert.Equal([false], ends);
        Assert.True(race.host.audio.WasPlayed("Level Failed"));

        // The finish is already spent and disabled, so the player's arrival must not add a win
        // after the loss.
        GameObject player = RaceGame.Toucher("Player", new Vector2(30f, 3f));
        race.host.Step(2);
        Assert.Equal([false], ends);

        finish.Retry();
        race.manager.gameState = GameState.InGame;
        // The player goes away and returns so that the rearmed finish sees a fresh entry. The
        // enemy still stands in it, and the single new result, true, shows that its presence alone
        // does not fire.
        player.transform.position = new Vector3(90f, 3f, 0f);
        race.host.Step(2);
        player.transform.position = new Vector3(30f, 3f, 0f);
        race.host.Step(2);
        Assert.Equal([false, true], ends);
        Assert.True(race.host.audio.WasPlayed("Level Won"));
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, player.GetComponent<Rigidbody2D>()!.constraints);
        _ = enemy;
    }

    [Fact]
    public void A_checkpoint_fires_once_and_records_itself_a_second_later()
    {
        using var race = new RaceGame();
        Level level = Track(race);
        Checkpoint checkpoint = ContentRegistry.GetTemplate<Checkpoint>("checkpoint")!.Instantiate(new Vector3(10f, 0f, 0f), Quaternion.Identity);
        int texts = 0;
        Checkpoint.OnCheckpointShowTxt += () => texts++;
        race.host.Step();

        GameObject player = RaceGame.Toucher("Player", new Vector2(10f, 2f));
        race.host.Step(2);
        player.transform.position = new Vector3(60f, 2f, 0f);
        race.host.Step(2);
        player.transform.position = new Vector3(10f, 2f, 0f);
        race.host.Step(2);
        Assert.Equal(1, texts);
        Assert.Equal(1, race.host.audio.CountPlayed("Checkpoint"));
        // Only about six frames, a tenth of a second, have passed since the first touch. The text
        // and sound come at once, while the record waits for the full second stepped below.
        Assert.False(level.checkpointSet);

        race.host.StepSeconds(1f);
        Assert.True(level.checkpointSet);
        Assert.Same(checkpoint, level.lastCheckpoint);
    }

    [Fact]
    public void The_flag_waves_faster_only_for_changes_of_more_than_one()
    {
        using var race = new RaceGame();
        var go = new GameObject("flag");
        Flag flag = go.AddComponent<Flag>();
        MeshRenderer cloth = go.AddComponent<MeshRenderer>();
        cloth.sharedMaterial = new Material("cloth");
        flag.m_flagRenderer = cloth;
        flag.Speed = 0.9f;
        Assert.Equal(0f, cloth.material!.GetFloat("_Speed"));
        // 1.5 is only 0.6 above the 0.9 just set, yet it goes through: the change is measured from
        // the last value accepted, so the refused 0.9 leaves no trace.
        flag.Speed = 1.5f;
        Assert.Equal(12.5f, cloth.material!.GetFloat("_Speed"));
    }

    /// <summary>
    /// Tries seeds from 0 upwards until the first draw gives the value, which must be 0, 1 or 2 or
    /// the loop never ends. The search uses up that draw, so the caller has to seed again.
    /// </summary>
    private static int SeedDrawing(int value)
    {
        for (int seed = 0; ; seed++)
        {
            Random.InitState(seed);
            if (Random.Range(0, 3) == value)
            {
                return seed;
            }
        }
    }

    private static Level LevelWithGems(int count, int seed)
    {
        Template<Diamond> gem = ContentRegistry.GetTemplate<Diamond>("diamond")!;
        var template = new Template<Level>("gems", () =>
        {
            var root = new GameObject("gems level");
            Level level = root.AddComponent<Level>();
            for (int i = 0; i < count; i++)
            {
                gem.Instantiate(new Vector3(i * 5f, 0f, 0f), Quaternion.Identity, root.transform);
            }
            return level;
        });
        // Seeding comes right before Instantiate so that the level's draw is the first of the
        // sequence, the one SeedDrawing checked. Another draw in between would move the prop.
        Random.InitState(seed);
        return template.Instantiate();
    }

    /// The main scene with its own level removed and a bare level in its place as the current level.
    private static Level Track(RaceGame race)
    {
        race.manager.RemoveCurrentLevel();
        // Gives the removal a frame to finish before the bare level takes its place.
        race.host.Step();
        Level level = NewLevel();
        race.manager.currentLevel = level;
        return level;
    }

    /// <summary>
    /// The type and theme are set inside the factory, so the instance carries them from the start.
    /// The level does not become the manager's current one; Track does that.
    /// </summary>
    private static Level NewLevel(LevelType type = LevelType.Classic, EnviroType theme = EnviroType.Green)
    {
        var template = new Template<Level>("bare", () =>
        {
            Level level = new GameObject("bare level").AddComponent<Level>();
            level.m_levelType = type;
            level.m_enviroType = theme;
            return level;
        });
        return template.Instantiate();
    }

    /// <summary>
    /// Links both ways: the finish needs its level to end it, and the level measures progress
    /// against its arrival.
    /// </summary>
    private static EndLevelTrigger Finish(Level level, float x)
    {
        EndLevelTrigger finish = ContentRegistry.GetTemplate<EndLevelTrigger>(PickupTemplates.FinishName)!.Instantiate(new Vector3(x, 0f, 0f),
            Quaternion.Identity);
        finish.m_level = level;
        level.arrival = finish;
        return finish;
    }

    private static Diamond Gem(Vector2 at) =>
        ContentRegistry.GetTemplate<Diamond>("diamond")!.Instantiate(new Vector3(at.X, at.Y, 0f), Quaternion.Identity);

    /// <summary>
    /// The car joins no level by itself; a test adds it to the level's cars to be ranked, or sets
    /// it as the vehicle to be followed.
    /// </summary>
    private static CarController Car(float x)
    {
        var go = new GameObject("car " + x);
        go.transform.position = new Vector3(x, 0f, 0f);
        return go.AddComponent<CarController>();
    }
}
