/*
 * Boots the game on hand-written JSON saves and checks what the loaded GameDatas holds. BootOn
 * writes the encoded save into a temporary folder and only then builds the RaceGame on that
 * folder, so each test reads values that were already repaired during boot. The first test goes on
 * to enter the main scene with them, the second goes on to change the clamped counters. The folder
 * is disposed after the test method, when its using-declared game is already gone.
 */
using System.Text;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Race;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Save;

/// A readable save whose values do not fit this build's catalogue or the counters' ranges: the game boots on
/// it, brings each value into range with a log line, and keeps everything else.
public sealed class SaveRepairTests : IDisposable
{
    private readonly TempFolder m_data = new();

    public void Dispose() => m_data.Dispose();

    private RaceGame BootOn(string json)
    {
        File.WriteAllBytes(m_data.File(SavedDatas.FileName), SaveStream.Encode(Encoding.UTF8.GetBytes(json)));
        return new RaceGame(mainScene: false, dataPath: m_data.path);
    }

    [Fact]
    public void IndexesOutsideTheCatalogueFallBackAndTheRaceHasItsCar()
    {
        using RaceGame race = BootOn("{\"softCurrency\":777,\"selectedCar\":42,\"unlockedCars\":[3,42],\"selectedBody\":-5," +
            "\"unlockedBodies\":[0,2,99],\"selectedFlag\":12,\"selectedNationIndex\":40,\"lastRndOpponentNationIndex\":-7," +
            "\"recentNationDefeated\":3,\"nationsDefeated\":[1,40,2],\"carLevels\":[1,9,-2]}");
        GameHost game = race.game;
        GameDatas d = game.datas;

        // 42 is dropped from unlockedCars, and the selection lands on 3, the one car left there,
        // not on index 0.
        Assert.Equal(3, d.selectedCar);
        Assert.Equal([3], d.unlockedCars);
        Assert.Equal(0, d.selectedBody);
        Assert.Equal([0, 2], d.unlockedBodies);
        Assert.Equal(0, d.selectedFlag);
        // For a nation, out of range means -1 (none) whether the saved index was too high (40) or
        // negative (-7); 3 is valid and stays.
        Assert.Equal((-1, -1, 3), (d.selectedNationIndex, d.lastRndOpponentNationIndex, d.recentNationDefeated));
        Assert.Equal([1, 2], d.nationsDefeated);
        // Levels keep their positions: 1 stays, 9 comes down to 2, -2 comes up to 0, and the three
        // saved entries are padded with zeros to six.
        Assert.Equal([1, 2, 0, 0, 0, 0], d.carLevels);
        Assert.Equal(777ul, d.softCurrency);
        Assert.True(game.host.log.Contains("selectedCar 42 is outside the catalogue", LogLevel.Warning));

        game.EnterMainScene();
        game.host.StepUntil(() => race.manager.currentLevel?.vehicle != null, 10f, "the player's car");
        Assert.False(game.host.log.Contains("IndexOutOfRange", LogLevel.Error));
    }

    [Fact]
    public void CountsAreClampedOnLoadAndIncrementsSaturate()
    {
        using RaceGame race = BootOn("{\"totalLevelDoneCount\":2147483647,\"levelGiftProgression\":2147483647," +
            "\"levelProgression\":-3,\"postGameLevelDoneCount\":-1,\"playerRank\":18446744073709551615,\"sessionCount\":4294967295}");
        GameHost game = race.game;
        GameDatas d = game.datas;
        Assert.Equal((SavedDatas.CountMax, SavedDatas.CountMax, 0, 0), (d.totalLevelDoneCount, d.levelGiftProgression, d.levelProgression, d.postGameLevelDoneCount));
        Assert.Equal((ulong)SavedDatas.CountMax, d.playerRank);
        Assert.True(game.host.log.Contains("totalLevelDoneCount 2147483647 is outside", LogLevel.Warning));
        Assert.True(game.host.log.Contains("levelProgression -3 is outside", LogLevel.Warning));

        // The limits hold after loading too: CountMax plus 1 or 3 stays at CountMax, and 0 minus 1
        // stays at 0.
        d.totalLevelDoneCount += 1;
        d.levelGiftProgression += 1;
        d.playerRank += 3;
        d.levelProgression -= 1;
        Assert.Equal((SavedDatas.CountMax, SavedDatas.CountMax, 0), (d.totalLevelDoneCount, d.levelGiftProgression, d.levelProgression));
        Assert.Equal((ulong)SavedDatas.CountMax, d.playerRank);
        Assert.True(Level.ThemeFor(d.totalLevelDoneCount) >= 0);
    }
}
