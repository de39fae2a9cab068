using System.Diagnostics;

namespace Vorrel.Desktop.Tests;

/// The X server going away under the window (stopped, crashed, the window killed) ends the game as a quit
/// does: the log says so and the race it won is in the save the next run starts from.
public class DisplayLossTests
{
    [Fact]
    public async Task Losing_the_display_after_a_won_race_keeps_the_race()
    {
        // The test suites' requirements include Xvfb (.ci/run installs it).
        const string xvfb = "/usr/bin/Xvfb";
        Assert.True(File.Exists(xvfb), "Xvfb is needed to take a display away");
        string data = Path.Combine(Path.GetTempPath(), "vorrel-display-" + Guid.NewGuid().ToString("N"));
        string first = Path.Combine(data, "first.json");
        int number = FreeDisplay();
        var server = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in (string[])[$":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            server.ArgumentList.Add(a);
        }
        using Process x = Process.Start(server)!;
        try
        {
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
            {
                await Task.Delay(50);
            }
            using (Process game = VorrelProcess.Start([.. SavedRace.Options(data), "--races", "50", "--report", first], display: $":{number}"))
            {
                try
                {
                    Task<string> errors = game.StandardError.ReadToEndAsync();
                    await SavedRace.WaitForFirstRace(game, first, TimeSpan.FromSeconds(180));
                    x.Kill();
                    using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
                    await game.WaitForExitAsync(patience.Token);
                    Assert.NotEqual(0, game.ExitCode);
                    string log = File.ReadAllText(Path.Combine(data, "vorrel.log"));
                    Assert.True(log.Contains("The display connection was lost", StringComparison.Ordinal), await errors);
                }
                finally
                {
                    SavedRace.EndIfRunning(game);
                }
            }
            SavedRace.AssertNextRunContinues(data, first);
        }
        finally
        {
            if (!x.HasExited)
            {
                x.Kill();
            }
            SavedRace.Delete(data);
        }
    }

    // A display number no server holds: neither its socket nor its lock file exists.
    private static int FreeDisplay()
    {
        for (int n = 140 + Environment.ProcessId % 200; ; n++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"))
            {
                return n;
            }
        }
    }
}
