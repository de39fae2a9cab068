using Vorrel.Tests.Support;

namespace Vorrel.Tests.App;

public class SavingAndCurrencyTests
{
    private static ulong? SavedCoins(GameHost game) => SaveFile.TryRead(game.savePath, out _)?.softCurrency;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TwoRequestsGiveOneWriteOneSecondAfterTheSecond(float timeScale)
    {
        using GameHost game = new GameHost().Boot();
        Time.timeScale = timeScale;
        game.datas.softCurrency = 42;
        ApplicationManager.SaveGameDatas();
        game.host.StepSeconds(0.6f);
        ApplicationManager.SaveGameDatas();
        game.host.StepSeconds(0.95f);
        Assert.Null(SavedCoins(game));
        game.host.StepSeconds(0.1f);
        Assert.Equal(42ul, SavedCoins(game));
        Assert.False(game.datas.dirty);
        Assert.True(ApplicationManager.timeBeforeSave <= 0f);
    }

    [Fact]
    public void CleanDataWritesNeitherTheFileNorTheSettings()
    {
        using GameHost game = new GameHost().Boot();
        game.datas.dirty = false;
        game.datas.SaveDatas();
        Assert.False(File.Exists(game.savePath));
        Assert.False(PlayerPrefs.HasKey(PlayerPrefKey.SoundActive));
        game.datas.isVibrationActive = false;
        game.datas.SaveDatas();
        Assert.True(File.Exists(game.savePath));
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefKey.VibrationActive, 1));
    }

    [Fact]
    public void AFailedWriteKeepsTheDataDirtyForTheNextTry()
    {
        using GameHost game = new GameHost().Boot();
        Directory.CreateDirectory(game.savePath + ".tmp"); // the temporary file cannot be created
        game.datas.softCurrency = 9;
        game.datas.SaveDatas();
        Assert.True(game.datas.dirty);
        Assert.True(game.host.log.Contains("Save file not written", LogLevel.Error));
        Directory.Delete(game.savePath + ".tmp");
        game.datas.SaveDatas();
        Assert.False(game.datas.dirty);
        Assert.Equal(9ul, SavedCoins(game));
    }

    [Fact]
    public void CurrencyOperationsRaiseOldAndNewAndArmTheSave()
    {
        using GameHost game = new GameHost().Boot();
        var coins = new List<(ulong, ulong)>();
        var gems = new List<(ulong, ulong)>();
        void OnCoins(ulong o, ulong n) => coins.Add((o, n));
        void OnGems(ulong o, ulong n) => gems.Add((o, n));
        ApplicationManager.onCoinsChange += OnCoins;
        ApplicationManager.onHardChange += OnGems;

        ApplicationManager.AddSoftCurrency(500);
        Assert.Equal(1f, ApplicationManager.timeBeforeSave);
        ApplicationManager.RemoveSoftCurrency(120);
        ApplicationManager.AddHardCurrency(7);
        ApplicationManager.RemoveHardCurrency(2);

        Assert.Equal([(0ul, 500ul), (500ul, 380ul)], coins);
        Assert.Equal([(0ul, 7ul), (7ul, 5ul)], gems);
        game.host.StepSeconds(1.05f);
        Assert.Equal(380ul, SavedCoins(game));
    }

    [Fact]
    public void OverdrawnRemovalStopsAtZeroAndOverflowingAddStopsAtTheTop()
    {
        using GameHost game = new GameHost().Boot();
        ApplicationManager.AddSoftCurrency(100);
        ApplicationManager.RemoveSoftCurrency(101);
        Assert.Equal(0ul, game.datas.softCurrency);
        Assert.True(game.host.log.Contains("the balance stops at 0", LogLevel.Error));
        ApplicationManager.RemoveHardCurrency(1);
        Assert.Equal(0ul, game.datas.hardCurrency);

        ApplicationManager.AddSoftCurrency(ulong.MaxValue - 5);
        ApplicationManager.AddSoftCurrency(10);
        Assert.Equal(ulong.MaxValue, game.datas.softCurrency);
    }
}
