/*
 * Drives the delayed save and the currency operations of a booted headless game, and checks the
 * outcome on disk, in the log and in memory. A test changes game.datas or calls
 * ApplicationManager, then moves time on with StepSeconds, because the countdown to a save
 * advances only as the host steps. Write failures are provoked in the file system, by a folder
 * that takes the name of the file to be written. A read failure is provoked by swapping the static
 * SaveFile.readAllBytes, which has to be put back afterwards.
 */
using Vorrel.Tests.Support;

namespace Vorrel.Tests.App;

public class SavingAndCurrencyTests
{
    /// <summary>
    /// Reads the balance back from disk and not from memory. Null means that no save could be read,
    /// which keeps "nothing written yet" apart from a saved balance of 0.
    /// </summary>
    private static ulong? SavedCoins(GameHost game) => SaveFile.TryRead(game.savePath, out _)?.softCurrency;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TwoRequestsGiveOneWriteOneSecondAfterTheSecond(float timeScale)
    {
        using GameHost game = new GameHost().Boot();
        // A scale of 0 is a paused game. Both rows expect the same times, so the save countdown
        // must not follow timeScale.
        Time.timeScale = timeScale;
        game.datas.softCurrency = 42;
        ApplicationManager.SaveGameDatas();
        // The requests come at 0 s and 0.6 s, the checks at 1.55 s and 1.65 s. A countdown kept
        // from the first request would have written at 1 s, so finding nothing at 1.55 s shows
        // that the second request starts the second over.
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
        // Cleared by hand so that the first SaveDatas has nothing to write, whatever booting left
        // in the flag.
        game.datas.dirty = false;
        game.datas.SaveDatas();
        Assert.False(File.Exists(game.savePath));
        Assert.False(PlayerPrefs.HasKey(PlayerPrefKey.SoundActive));
        // The flag is not set here: assigning the property has to mark the data dirty, or the next
        // SaveDatas would write nothing.
        game.datas.isVibrationActive = false;
        game.datas.SaveDatas();
        Assert.True(File.Exists(game.savePath));
        // The fallback of 1 differs from the expected 0, so a missing key cannot pass for a
        // written one.
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefKey.VibrationActive, 1));
    }

    [Fact]
    public void AFailedWriteKeepsTheDataDirtyForTheNextTry()
    {
        using GameHost game = new GameHost().Boot();
        Directory.CreateDirectory(game.savePath + ".tmp"); // the temporary file cannot be created
        game.datas.softCurrency = 9;
        game.datas.SaveDatas();
        // The flag has to survive the failure: SaveDatas skips clean data, so a cleared flag would
        // turn the retry below into a no-op and lose the 9 coins.
        Assert.True(game.datas.dirty);
        Assert.True(game.host.log.Contains("Save file not written", LogLevel.Error));
        Directory.Delete(game.savePath + ".tmp");
        game.datas.SaveDatas();
        Assert.False(game.datas.dirty);
        Assert.Equal(9ul, SavedCoins(game));
    }

    [Fact]
    public void AnUnwritableSaveFileIsRetriedWithBackOffWhileTheSettingsAreWrittenOnTheirOwn()
    {
        using GameHost game = new GameHost().Boot();
        Directory.CreateDirectory(game.savePath); // the save file's name is taken by a folder
        game.datas.isVibrationActive = false;
        ApplicationManager.AddSoftCurrency(470);

        // Just past the one-second delay that AddSoftCurrency armed, so the first try has been
        // made and has failed.
        game.host.StepSeconds(1.05f);
        Assert.True(game.datas.saveFailing);
        Assert.True(game.datas.dirty);
        // A new SettingsStore reads settings.json from disk, which proves that the settings were
        // written although the save file was not.
        Assert.Equal(0, new SettingsStore(Path.Combine(game.dataPath, "settings.json")).GetInt(PlayerPrefKey.VibrationActive, 1));

        // Waits of 1, 2, 4 and 8 s: four tries in the next 30 s, not thirty.
        int before = Attempts(game);
        // Counted from the first failure the tries fall at about 1, 3, 7 and 15 s. The wait after
        // the fourth must outlast the rest of the 30 s for the count to stay at four.
        game.host.StepSeconds(30f);
        Assert.Equal(4, Attempts(game) - before);

        Directory.Delete(game.savePath);
        // No new request is made: the pending retry alone must find the name free again and write
        // the 470 coins.
        game.host.StepSeconds(33f);
        Assert.False(game.datas.saveFailing);
        Assert.Equal(470ul, SavedCoins(game));
        int written = Attempts(game);
        game.host.StepSeconds(5f);
        Assert.Equal(written, Attempts(game));
    }

    /// <summary>
    /// Counts failed tries by their log line, so the count stands still once a write succeeds and
    /// no further try fails.
    /// </summary>
    private static int Attempts(GameHost game) =>
        game.host.log.lines.Count(l => l.message.StartsWith("Save file not written", StringComparison.Ordinal));

    [Fact]
    public void AForbiddenSaveFileIsNeverWrittenOverAndTheSessionRunsInMemory()
    {
        using var data = new TempFolder();
        SavedDatas.folderOverride = data.path;
        // The static SaveDatas writes to folderOverride. The override is cleared again before the
        // game boots with the same folder as its dataPath.
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 2230 });
        SavedDatas.folderOverride = null;
        byte[] saved = File.ReadAllBytes(data.File(SavedDatas.FileName));
        // The hook is swapped before Boot because loading happens there. It is static, so without
        // the finally block later tests in this process would be denied their saves too.
        SaveFile.readAllBytes = _ => throw new UnauthorizedAccessException("Access to the path is denied.");
        try
        {
            using GameHost game = new GameHost(dataPath: data.path).Boot();
            Assert.True(game.datas.saveForbidden);
            Assert.True(game.host.log.Contains("may not be read", LogLevel.Error));
            ApplicationManager.AddSoftCurrency(5);
            game.datas.isSoundActive = false;
            game.host.StepSeconds(1.1f);
            // Quitting makes a final save of its own, so the forbidden file is tried against both
            // the timed path and the quit path.
            game.host.runtime.NotifyQuit();

            Assert.Equal(saved, File.ReadAllBytes(game.savePath));
            Assert.False(File.Exists(SaveFile.BackupPath(game.savePath)));
            // Holding back a forbidden write does not count as a failure, so neither failure flag
            // may be raised.
            Assert.False(game.datas.saveFailing);
            Assert.False(ApplicationManager.finalSaveFailed);
            Assert.Equal(0, new SettingsStore(Path.Combine(game.dataPath, "settings.json")).GetInt(PlayerPrefKey.SoundActive, 1));
        }
        finally
        {
            SaveFile.readAllBytes = File.ReadAllBytes;
        }
    }

    [Fact]
    public void AFinalSaveThatCannotBeWrittenIsReported()
    {
        using GameHost game = new GameHost().Boot();
        Directory.CreateDirectory(game.savePath);
        ApplicationManager.AddSoftCurrency(1);
        // No time is stepped after the currency change, so the countdown has not run out and the
        // quit itself has to attempt the write.
        game.host.runtime.NotifyQuit();
        Assert.Equal(game.dataPath, ApplicationManager.unsavedFolder);
        Directory.Delete(game.savePath);
        // A second quit with the folder gone must succeed and take back the failure reported by
        // the first.
        game.host.runtime.NotifyQuit();
        Assert.False(ApplicationManager.finalSaveFailed);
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
        // Exactly 1 because no frame has been stepped since the request.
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
        // One more than the balance: plain ulong subtraction would wrap from 0 to ulong.MaxValue,
        // so the removal has to clamp.
        ApplicationManager.RemoveSoftCurrency(101);
        Assert.Equal(0ul, game.datas.softCurrency);
        Assert.True(game.host.log.Contains("the balance stops at 0", LogLevel.Error));
        ApplicationManager.RemoveHardCurrency(1);
        Assert.Equal(0ul, game.datas.hardCurrency);

        // The balance is 0 here, so this leaves it 5 below the top. Adding 10 without a clamp
        // would wrap round to 4.
        ApplicationManager.AddSoftCurrency(ulong.MaxValue - 5);
        ApplicationManager.AddSoftCurrency(10);
        Assert.Equal(ulong.MaxValue, game.datas.softCurrency);
    }
}
