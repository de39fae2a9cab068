/*
 * Checks which level the game manager picks, how a finished race is booked in the player data, and
 * how loading, restarting and leaving move the game state. The level choice tests call the static
 * SelectLevel with made-up lists and need no running game. The others run a RaceGame and mostly go
 * through LoadAndStart, because a level must be loaded and started before LevelWon or LevelFailed
 * is called on it. Loads take effect over the following frames, so the host is stepped before
 * currentLevel or its index is read.
 */
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

public class GameManagerTests
{
    private static string[] Levels(int count) => Enumerable.Range(1, count).Select(i => $"level_{i}").ToArray();

    /// <summary>
    /// The wrapped cases fit skip + (asked - count) % (count - skip): with 20 levels and 4 skipped,
    /// 21 gives 4 + 1 = 5 and 36 gives 4 + 16 % 16 = 4. When the skip is not below the count it
    /// acts as 0, so 7 asked of 5 levels gives 2.
    /// </summary>
    [Theory]
    // 20 hand-made levels, 4 onboarding levels, wrap-around: the wrap never replays the onboarding levels.
    [InlineData(20, 4, 0, 20, 4)]
    [InlineData(20, 4, 0, 21, 5)]
    [InlineData(20, 4, 0, 36, 4)]
    [InlineData(20, 4, 0, 7, 7)]
    // Skip as long as the list: the wrap covers the whole list.
    [InlineData(5, 5, 0, 7, 2)]
    [InlineData(5, 9, 0, 10, 0)]
    // Generated levels past the list.
    [InlineData(20, 4, 1, 20, GameManager.GeneratedLevelIndex)]
    [InlineData(20, 4, 1, 57, GameManager.GeneratedLevelIndex)]
    public void Level_choice_wraps_past_the_list_or_generates(int count, int skip, int randomLevels, int asked, int expected)
    {
        var game = new GameSettings { onBoardingLevelToSkipCount = skip, cohortRandomLevels = randomLevels };
        (string name, int index) = GameManager.SelectLevel(asked, Levels(count), "random", game);
        Assert.Equal(expected, index);
        // Names count from 1 and indexes from 0, and GeneratedLevelIndex is negative, so the sign
        // of the expected index tells which name to expect.
        Assert.Equal(expected >= 0 ? $"level_{expected + 1}" : "random", name);
    }

    /// <summary>
    /// A search that starts inside the list runs to its end and then generates, without wrapping:
    /// asked 3 with levels 4 and 5 unusable. A search past the list wraps among the levels after
    /// onboarding: asked 7 lands on index 4, and if level_5 is unusable it goes round to index 2.
    /// If levels 3 to 5 are all unusable it generates, although the onboarding levels could be
    /// raced.
    /// </summary>
    [Theory]
    // Five levels, the first two onboarding; the unusable ones are listed by number.
    [InlineData(0, 0, "1", 1)]
    [InlineData(0, 0, "1,2,3", 3)]
    [InlineData(3, 0, "4,5", GameManager.GeneratedLevelIndex)]
    [InlineData(2, 0, "", 2)]
    // Past the list, wrapping: the wrap goes on to the next usable level after the onboarding ones.
    [InlineData(6, 0, "4", 4)]
    [InlineData(7, 0, "5", 2)]
    [InlineData(7, 0, "3,4,5", GameManager.GeneratedLevelIndex)]
    // Generated levels past the list need no file.
    [InlineData(9, 1, "1,2,3,4,5", GameManager.GeneratedLevelIndex)]
    public void A_level_that_cannot_be_raced_is_skipped_for_the_next_that_can(int asked, int randomLevels, string unusable, int expected)
    {
        var game = new GameSettings { onBoardingLevelToSkipCount = 2, cohortRandomLevels = randomLevels };
        HashSet<string> bad = unusable.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => $"level_{n}").ToHashSet();
        (string name, int index) = GameManager.SelectLevel(asked, Levels(5), "random", game, n => !bad.Contains(n));
        Assert.Equal(expected, index);
        Assert.Equal(expected >= 0 ? $"level_{expected + 1}" : "random", name);
    }

    /// <summary>
    /// Unlike a level generated past the list, this one keeps its list index, so only the name
    /// shows that it is generated.
    /// </summary>
    [Fact]
    public void An_empty_entry_of_the_list_is_the_generated_level_at_its_own_index()
    {
        (string name, int index) = GameManager.SelectLevel(1, ["a", "", "c"], "random", new GameSettings());
        Assert.Equal(("random", 1), (name, index));
    }

    [Fact]
    public void Winning_the_newest_level_advances_progression_and_a_replay_counts_as_post_game()
    {
        using var race = new RaceGame();
        GameDatas datas = race.datas;
        GameManager manager = race.manager;
        var ends = new List<bool>();
        GameManager.OnLevelEnd += ends.Add;

        datas.levelProgression = 2;
        datas.postGameLevelDoneCount = 3;
        int total = datas.totalLevelDoneCount;
        ulong rank = datas.playerRank;
        // Index 2 equals levelProgression, so this is the newest level: the win moves progression
        // to 3 and clears the post-game count from 3 to 0.
        LoadAndStart(race, 2);
        manager.LevelWon();
        Assert.Equal((3, 0, total + 1, rank + 1, 1), (datas.levelProgression, datas.postGameLevelDoneCount, datas.totalLevelDoneCount,
            datas.playerRank, datas.levelGiftProgression));
        Assert.Equal(GameState.EndGame, manager.gameState);
        Assert.False(manager.canInput);
        Assert.NotNull(manager.endGameEffect);

        // Level 0 now lies behind the progression of 3, so this win leaves progression alone and
        // raises the post-game count to 1, while the total still grows.
        LoadAndStart(race, 0);
        manager.LevelWon();
        Assert.Equal((3, 1, total + 2), (datas.levelProgression, datas.postGameLevelDoneCount, datas.totalLevelDoneCount));
        Assert.Equal([true, true], ends);
        Assert.True(datas.dirty);
    }

    [Fact]
    public void A_race_ends_once_won_after_failed_does_nothing()
    {
        using var race = new RaceGame();
        var ends = new List<bool>();
        GameManager.OnLevelEnd += ends.Add;
        LoadAndStart(race, 0);
        int total = race.datas.totalLevelDoneCount;

        // The first result closes the race. The two later calls must raise no event and book no
        // win, which is why the list holds a single false.
        race.manager.LevelFailed();
        race.manager.LevelWon();
        race.manager.LevelFailed();

        Assert.Equal([false], ends);
        Assert.Equal(total, race.datas.totalLevelDoneCount);
        Assert.Equal(GameState.EndGame, race.manager.gameState);
    }

    [Fact]
    public void A_tournament_win_against_a_defeated_nation_still_ranks_and_starts_the_cooldown()
    {
        using var race = new RaceGame();
        GameDatas datas = race.datas;
        LoadAndStart(race, 0);
        // The flag is set once the race has started and before LevelWon, which then books a
        // tournament win in place of a level win: rank rises by 3 and totalLevelDoneCount stays
        // put.
        GameManager.isInTournament = true;
        datas.lastRndOpponentNationIndex = 2;
        datas.nationsDefeated = [2];
        ulong rank = datas.playerRank;
        int total = datas.totalLevelDoneCount;

        race.manager.LevelWon();

        // Nation 2 was already on the defeated list, so no new defeat is reported (-1) and the
        // list gains no duplicate.
        Assert.Equal(-1, datas.recentNationDefeated);
        Assert.Equal(rank + 3, datas.playerRank);
        Assert.Equal(1UL, datas.tournamentDoneCount);
        Assert.Equal([2], datas.nationsDefeated);
        Assert.Equal(total, datas.totalLevelDoneCount);
        // Despite its name, the field holds the moment the cooldown ends: the current time plus
        // the configured length.
        Assert.Equal(ApplicationManager.utcTime + ApplicationManager.config.game.tournamentCooldown, datas.tournamentCooldownRemainingTime);

        LoadAndStart(race, 0);
        GameManager.isInTournament = true;
        // Nation 4 is not on the list yet, so this win reports it and appends it after 2.
        datas.lastRndOpponentNationIndex = 4;
        race.manager.LevelWon();
        Assert.Equal(4, datas.recentNationDefeated);
        Assert.Equal([2, 4], datas.nationsDefeated);
    }

    [Fact]
    public void Past_the_list_the_generated_level_loads_and_a_restart_generates_it_again()
    {
        using var race = new RaceGame();
        ApplicationManager.config.game.cohortRandomLevels = 1;
        // Level indexes start at 0, so a progression equal to the list's length points just past
        // the last hand-made level.
        race.datas.levelProgression = ApplicationManager.assets.levels.Length;
        race.datas.totalLevelDoneCount = ApplicationManager.assets.levels.Length + 4;
        race.manager.LoadNextLevel();
        race.host.Step(2);
        Level first = race.manager.currentLevel!;
        Assert.Equal(GameManager.GeneratedLevelIndex, race.manager.CurrentLevelIndex);
        Assert.Equal("Level random", first.name);

        race.manager.StartLevel();
        race.manager.RestartLevel();
        Assert.Equal(GameState.InGame, race.manager.gameState);
        race.host.Step(2);
        Level second = race.manager.currentLevel!;
        // Both levels share the same name and index, so only object identity proves that the
        // restart built a new one.
        Assert.NotSame(first, second);
        Assert.Equal("Level random", second.name);
        Assert.Equal(GameManager.GeneratedLevelIndex, race.manager.CurrentLevelIndex);
        Assert.Single(EngineObject.FindObjectsOfType<Level>());
    }

    [Fact]
    public void A_second_load_while_one_is_running_is_ignored()
    {
        using var race = new RaceGame();
        race.host.Step(2);
        race.manager.LoadLevel(1);
        // No frame passes between the two calls, so the first load is still running and the second
        // is dropped: the index ends at 1, not 3.
        race.manager.LoadLevel(3);
        race.host.Step(2);
        Assert.Equal(1, race.manager.CurrentLevelIndex);
        Assert.Single(EngineObject.FindObjectsOfType<Level>());
    }

    [Fact]
    public void After_a_retry_the_next_touch_gives_the_car_back_and_leaving_the_race_goes_to_the_menu()
    {
        using var race = new RaceGame();
        GameManager manager = race.manager;
        LoadAndStart(race, 0);
        manager.LevelFailed();
        manager.RestartLevel();
        race.host.Step(3);
        Assert.Equal(GameState.InGame, manager.gameState);
        // After a retry the race is already InGame, but input stays off until a touch arrives and
        // a frame is stepped to read it.
        Assert.False(manager.canInput);

        race.host.Press(new System.Numerics.Vector2(500f, 900f));
        race.host.Step();
        Assert.True(manager.canInput);
        race.host.Release();

        // The pulse count is static and carries on across races, so the checks compare against the
        // value read here.
        int pulses = Vorrel.Engine.Haptics.pulseCount;
        manager.StopOnGoingLevel();
        Assert.Equal((GameState.InMenu, false, false), (manager.gameState, manager.canInput, manager.restartWaitingForInput));
        Assert.Equal(HapticType.LightImpact, Vorrel.Engine.Haptics.lastPlayed);
        Assert.Equal(pulses + 1, Vorrel.Engine.Haptics.pulseCount);

        // Stopping again from the menu must do nothing, so no second haptic pulse is added.
        manager.StopOnGoingLevel();
        Assert.Equal(pulses + 1, Vorrel.Engine.Haptics.pulseCount);
    }

    /// Loads the hand-made level at the index and starts the race on it.
    internal static void LoadAndStart(RaceGame race, int index)
    {
        race.manager.LoadLevel(index);
        race.host.Step(2);
        // Checked before the start, because a load can be ignored or land on another level, and
        // the test would then race the wrong one.
        Assert.Equal(index, race.manager.CurrentLevelIndex);
        race.manager.StartLevel();
    }
}
