using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorrel.Desktop.Tests;

/// A signal ends the game the way its own quit does: the process stops on its own with 128 + the signal's
/// number, and the race it won is in the save the next run starts from.
public class ExitSignalTests
{
    [Theory]
    [InlineData(15, 143)]
    [InlineData(2, 130)]
    [InlineData(1, 129)]
    public async Task A_signal_after_a_won_race_ends_the_run_with_the_race_saved(int signal, int exitCode)
    {
        if (IgnoredHere(signal))
        {
            // Started under nohup (or the like): the game inherits the ignored signal and rightly goes on racing.
            return;
        }
        string data = Path.Combine(Path.GetTempPath(), "vorrel-signal-" + Guid.NewGuid().ToString("N"));
        string first = Path.Combine(data, "first.json");
        try
        {
            using (Process game = VorrelProcess.Start(["--headless", .. SavedRace.Options(data), "--races", "50", "--report", first]))
            {
                try
                {
                    Task<string> output = game.StandardOutput.ReadToEndAsync();
                    await SavedRace.WaitForFirstRace(game, first, TimeSpan.FromSeconds(120));
                    Assert.Equal(0, kill(game.Id, signal));
                    using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
                    await game.WaitForExitAsync(patience.Token);
                    Assert.Equal(exitCode, game.ExitCode);
                    // Printed only when the host's loop ends: the game ended, the process was not merely killed.
                    Assert.Contains("frames headless", await output);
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
            SavedRace.Delete(data);
        }
    }

    /// Whether this process ignores `signal` (the SigIgn mask of /proc/self/status); a child inherits that.
    static bool IgnoredHere(int signal)
    {
        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
