/*
 * Fills the event log well beyond a small cap and checks that old files are numbered up to three
 * and the newest event is kept.
 */
using Vorrel.Publisher.Desktop;

namespace Vorrel.Tests.Publisher;

public sealed class StatisticsLogTests
{
    [Fact]
    public void The_event_log_rotates_past_its_cap()
    {
        using var host = new HeadlessHost();
        // Done before the log is created and used.
        host.runtime.MakeCurrent();
        var statistics = new StatisticsLog { maxBytes = 1500 };
        for (int i = 0; i < 200; i++)
        {
            statistics.Append("level_start", "L_" + i);
        }
        Assert.True(new FileInfo(statistics.path).Length <= 1500);
        Assert.True(File.Exists(statistics.path + ".3"));
        Assert.False(File.Exists(statistics.path + ".4"));
        Assert.Contains("\"L_199\"", statistics.ReadAll()[^1]);
    }
}
