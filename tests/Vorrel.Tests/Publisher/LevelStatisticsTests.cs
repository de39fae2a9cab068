/*
 * Checks which level events reach the statistics file and which are dropped as repeats. The tests
 * call the enter, success and fail methods of the ad manager, then compare the parsed event file,
 * the log and the stored highest levels. Those levels live in the settings store, so they also
 * hold in a later run on the same data folder.
 */
using System.Text.Json;
using Vorrel.Publisher.Desktop;

namespace Vorrel.Tests.Publisher;

public class LevelStatisticsTests
{
    /// <summary>
    /// Returns the level events in file order. Each line is parsed as a JSON document of its own,
    /// other events are skipped by prefix, and a missing file gives an empty list.
    /// </summary>
    private static List<(string ev, string level)> LevelEvents(DesktopPublisherSdk sdk)
    {
        var events = new List<(string, string)>();
        if (!File.Exists(sdk.statisticsPath))
        {
            return events;
        }
        foreach (string line in File.ReadAllLines(sdk.statisticsPath))
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            string ev = doc.RootElement.GetProperty("event").GetString()!;
            if (ev.StartsWith("level_", StringComparison.Ordinal))
            {
                events.Add((ev, doc.RootElement.GetProperty("level").GetString()!));
            }
        }
        return events;
    }

    [Fact]
    public void APlayerWithNoLevelWonSendsNothing()
    {
        using var game = new PublisherGame();
        game.ads.LevelEnterStat(0);
        game.ads.LevelSueccessStat(0);
        game.ads.LevelFailStat(0);

        Assert.Empty(LevelEvents(game.sdk));
        Assert.True(game.host.log.Contains("重复进入关卡 不统计：0"));
        Assert.True(game.host.log.Contains("重复完成关卡 不统计：0"));
        Assert.True(game.host.log.Contains("重复关卡失败 不统计：0"));
    }

    [Fact]
    public void OnlyHigherLevelsAreReportedAndASuccessCoversTheFailureOfItsLevel()
    {
        using var game = new PublisherGame();
        NativeAdManger ads = game.ads;
        // Level 5 is entered twice but reported once.
        ads.LevelEnterStat(5);
        ads.LevelEnterStat(5);
        ads.LevelSueccessStat(5);
        // The success at 5 already covers this failure, so it is only logged as a repeat.
        ads.LevelFailStat(5);
        ads.LevelEnterStat(6);
        ads.LevelFailStat(6);
        ads.LevelFailStat(6);
        // Level 4 is below the finished level 5, so nothing is sent and the mark stays at 5.
        ads.LevelSueccessStat(4);

        Assert.Equal(
            [("level_start", "L_5"), ("level_finish", "L_5"), ("level_start", "L_6"), ("level_fail", "L_6")],
            LevelEvents(game.sdk));
        Assert.Equal((6, 5, 6), (NativeAdManger.GetTjEnterLevel(), NativeAdManger.GetTjFinishLevel(), NativeAdManger.GetTjFailLevel()));
        Assert.True(game.host.log.Contains("进入关卡: L_5"));
        Assert.True(game.host.log.Contains("完成关卡: L_5"));
        Assert.True(game.host.log.Contains("重复关卡失败 不统计：5"));
        Assert.True(game.host.log.Contains("失败关卡: L_6"));
    }

    [Fact]
    public void ReportedLevelsPersistInTheSettingsStoreAcrossRuns()
    {
        string data = Path.Combine(Path.GetTempPath(), "vorrel-stats-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new PublisherGame(dataPath: data))
            {
                first.ads.LevelSueccessStat(3);
                PlayerPrefs.Save();
            }
            using var second = new PublisherGame(dataPath: data);
            // Both calls must add nothing: the file still holds the first run's single finish
            // event.
            second.ads.LevelFailStat(3);
            second.ads.LevelSueccessStat(3);
            Assert.Equal([("level_finish", "L_3")], LevelEvents(second.sdk));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
