using System.Diagnostics;
using System.Text.Json;

namespace Vorrel.Desktop.Tests;

/// A run of the game that is ended from outside once it has won a race, and the checks that the win was kept.
public static class SavedRace
{
    /// Command-line options of such a run (the report and the race count come on top).
    public static string[] Options(string data) => ["--autoplay", "--ads", "instant", "--seed", "3", "--data-dir", data];

    /// Waits until the run's first race is reported (the win popup then still up), or the run ends.
    public static async Task WaitForFirstRace(Process game, string report, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(report) && !game.HasExited && waited.Elapsed < limit)
        {
            await Task.Delay(50);
        }
        Assert.True(File.Exists(report), $"no race was reported (the run {(game.HasExited ? "ended" : "is still going")})");
    }

    /// The next headless run starts after the reported win, with at least its coins.
    public static void AssertNextRunContinues(string data, string firstReport)
    {
        using JsonDocument report = JsonDocument.Parse(File.ReadAllText(firstReport));
        JsonElement won = report.RootElement.GetProperty("races")[0];
        Assert.Equal("won", won.GetProperty("result").GetString());
        string second = Path.Combine(data, "second.json");
        VorrelProcess.Result next = VorrelProcess.Run(["--headless", .. Options(data), "--races", "1", "--report", second], useXvfb: false);
        Assert.Equal(0, next.exitCode);
        using JsonDocument after = JsonDocument.Parse(File.ReadAllText(second));
        JsonElement again = after.RootElement.GetProperty("races")[0];
        Assert.Equal(won.GetProperty("level").GetInt32() + 1, again.GetProperty("level").GetInt32());
        ulong startBalance = again.GetProperty("coinBalance").GetUInt64() - again.GetProperty("coinsPaid").GetUInt64();
        Assert.True(startBalance >= (ulong)won.GetProperty("coins").GetInt32(), $"the second run started with {startBalance} coins");
    }

    /// A run the test gave up on is ended with its children, so no game outlives the test run.
    public static void EndIfRunning(Process game)
    {
        try
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
    }

    public static void Delete(string data)
    {
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
