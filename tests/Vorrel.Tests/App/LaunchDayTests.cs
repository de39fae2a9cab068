/*
 * Checks the bookkeeping around launch, pause and resume: the count of consecutive days, the
 * first-launch, quit and resume stamps, and the time spent away. Tests set `game.now` or the
 * stored stamps, then either call `CheckAppLaunchTimes` directly or drive it through `SetPaused`.
 * Stamps are whole seconds since 1 January 1970 UTC, and 0 stands for never stamped. The last test
 * covers the span between creating the host and its first frame, when the saved record is not
 * loaded yet.
 */
using Vorrel.Tests.Support;

namespace Vorrel.Tests.App;

/// The launch check compares days of the year only.
public class LaunchDayTests
{
    /// <summary>
    /// Text without an offset is read as UTC, so the result does not depend on the time zone of the
    /// machine running the tests.
    /// </summary>
    private static uint Stamp(string utc) =>
        (uint)(DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal)
            - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// One day of the year later adds 1, and a larger step forward restarts at 1. The same day, or
    /// a lower number as from 365 to 1, keeps the count. With no earlier launch the stamp 0 reads
    /// as 1 January: a first launch on that date keeps 0, 2 January gives 0 + 1, and 15 June, day
    /// 166, restarts at 1.
    /// </summary>
    [Theory]
    [InlineData("first launch ever", "2026-06-15T12:00:00", null, 0u, 1u)]
    [InlineData("first launch on 1 January", "2026-01-01T12:00:00", null, 0u, 0u)]
    [InlineData("first launch on 2 January", "2026-01-02T12:00:00", null, 0u, 1u)]
    [InlineData("next day", "2026-06-15T00:10:00", "2026-06-14T23:50:00", 4u, 5u)]
    [InlineData("same day", "2026-06-15T23:00:00", "2026-06-15T01:00:00", 4u, 4u)]
    [InlineData("two days later", "2026-06-17T12:00:00", "2026-06-15T12:00:00", 4u, 1u)]
    [InlineData("31 December to 1 January", "2027-01-01T08:00:00", "2026-12-31T20:00:00", 4u, 4u)]
    [InlineData("one year later", "2027-06-15T12:00:00", "2026-06-15T12:00:00", 4u, 4u)]
    public void ConsecutiveDays(string what, string now, string? lastLaunch, uint before, uint after)
    {
        using GameHost game = new GameHost().Boot();
        // The boot has already run a launch check of its own. The clock and all the stamps are
        // therefore set afterwards, and the check is called again on these known values.
        game.now = DateTime.Parse(now + "Z").ToUniversalTime();
        GameDatas d = game.datas;
        d.firstApplicationLaunchTime = 0;
        d.lastApplicationQuitTime = 0;
        d.lastApplicationLaunchTime = lastLaunch == null ? 0 : Stamp(lastLaunch);
        d.consecutiveDaysLaunches = before;

        ApplicationManager.singleton!.CheckAppLaunchTimes();

        Assert.True(after == d.consecutiveDaysLaunches, what);
        // With the first-launch stamp at 0 the check fills in the current time, so the time since
        // the first launch is zero. A missing quit stamp also counts as no absence, not as decades
        // since 1970.
        Assert.Equal(ApplicationManager.utcTime, d.firstApplicationLaunchTime);
        Assert.Equal(TimeSpan.Zero, ApplicationManager.timeSinceFirstLaunch);
        Assert.Equal(TimeSpan.Zero, ApplicationManager.timeSinceLastAppQuit);
        Assert.Equal(ApplicationManager.utcTime, ApplicationManager.utcLaunchTime);
        // The launch check reads the last resume stamp but never writes it.
        Assert.Equal(lastLaunch == null ? 0 : Stamp(lastLaunch), d.lastApplicationLaunchTime);
    }

    [Fact]
    public void QuitOnAnotherDayMarksANewDayAndMeasuresTheAbsence()
    {
        using GameHost game = new GameHost(new DateTime(2026, 6, 15, 9, 0, 0, DateTimeKind.Utc)).Boot();
        Assert.True(ApplicationManager.newDay); // no quit was ever stamped: 1 January 1970
        // From 21:00 to 09:00 the next morning is the 12 hours expected below, counted across
        // midnight.
        game.datas.lastApplicationQuitTime = Stamp("2026-06-14T21:00:00");
        int updates = 0;
        void OnUpdated() => updates++;
        // Subscribed after the boot, so only the update raised by the explicit check is counted.
        ApplicationManager.onUTCTimeUpdated += OnUpdated;

        ApplicationManager.singleton!.CheckAppLaunchTimes();

        Assert.Equal(TimeSpan.FromHours(12), ApplicationManager.timeSinceLastAppQuit);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void PauseStampsTheQuitTimeAndResumeStampsTheLaunchTime()
    {
        using GameHost game = new GameHost(new DateTime(2026, 6, 15, 9, 0, 0, DateTimeKind.Utc)).Boot();
        // Pausing stamps the quit time and saves at once. The record is no longer dirty, and the
        // stamp is read back from the file itself, since the process may not get another chance to
        // write.
        game.host.runtime.SetPaused(true);
        Assert.Equal(ApplicationManager.utcTime, game.datas.lastApplicationQuitTime);
        Assert.False(game.datas.dirty);
        Assert.Equal(ApplicationManager.utcTime, SaveFile.TryRead(game.savePath, out _)!.lastApplicationQuitTime);
        Assert.True(game.host.log.Contains("OnApplicationPause : True"));

        game.now = game.now.AddMinutes(90);
        // Resuming runs the launch check, which measures the absence from the quit stamp left by
        // the pause, here 90 minutes, and then the resume itself is stamped as the last launch.
        game.host.runtime.SetPaused(false);
        Assert.True(game.host.log.Contains("OnApplicationPause : False"));
        Assert.Equal(ApplicationManager.utcTime, game.datas.lastApplicationLaunchTime);
        Assert.Equal(TimeSpan.FromMinutes(90), ApplicationManager.timeSinceLastAppQuit);
    }

    [Fact]
    public void FocusChangesBeforeTheFirstFrameNeverWriteOverTheSavedRecord()
    {
        using var data = new TempFolder();
        // The override is needed only to place a record in the folder before any host exists. It
        // is cleared again so that the game host chooses its own path.
        SavedDatas.folderOverride = data.path;
        SavedDatas.SaveDatas(new SavedDatas { softCurrency = 5000, totalLevelDoneCount = 12 });
        SavedDatas.folderOverride = null;
        byte[] saved = File.ReadAllBytes(data.File(SavedDatas.FileName));
        using var game = new GameHost(dataPath: data.path);
        game.host.Start(); // creation only: the data are not loaded yet

        // Pause, resume, pause: the resume runs the launch check on the new-player record held at that moment.
        game.host.runtime.SetPaused(true);
        game.host.runtime.SetPaused(false);
        Assert.True(ApplicationManager.utcInitialized);
        game.host.runtime.SetPaused(true);

        // Unchanged bytes and no backup beside them show that neither pause wrote anything.
        Assert.Equal(saved, File.ReadAllBytes(game.savePath));
        Assert.False(File.Exists(SaveFile.BackupPath(game.savePath)));
        game.host.runtime.SetPaused(false);
        // The first frames load the real record, so the values from the file replace the temporary
        // ones.
        game.host.Step(3);
        Assert.Equal(5000ul, game.datas.softCurrency);
        Assert.Equal(12, game.datas.totalLevelDoneCount);
    }
}
