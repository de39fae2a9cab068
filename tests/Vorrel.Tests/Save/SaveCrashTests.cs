using System.Diagnostics;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Save;

/// A child process saves in a loop and is killed (SIGKILL) at random moments; the file must always load to a
/// whole record no older than the last save the child reported complete.
public sealed class SaveCrashTests : IDisposable
{
    private const int KillCount = 120;
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void KilledWhileSavingTheFileAlwaysLoadsAWholeRecentRecord()
    {
        var random = new System.Random(20261230);
        string path = m_folder.File(SavedDatas.FileName);
        ulong next = 1;
        int killedMidRun = 0;
        for (int run = 0; run < KillCount; run++)
        {
            ulong lastCompleted = RunAndKill(next, TimeSpan.FromMilliseconds(random.Next(0, 40)), out bool started);
            killedMidRun += started ? 1 : 0;

            SavedDatas? record = SaveFile.Load(path, out _);
            if (lastCompleted == 0 && next == 1)
            {
                // Killed before the very first save completed: nothing, or the first record, may be there.
                next = record == null ? 1 : CrashRecord.CounterOf(record)!.Value + 1;
                continue;
            }
            Assert.NotNull(record);
            ulong? counter = CrashRecord.CounterOf(record);
            Assert.True(counter.HasValue, $"run {run}: a mixed or torn record was loaded");
            Assert.True(counter >= Math.Max(lastCompleted, next - 1), $"run {run}: loaded {counter}, last completed {lastCompleted}");
            next = counter.Value + 1;
        }
        Assert.True(killedMidRun > KillCount / 2, $"only {killedMidRun} kills happened while saves were running");
        Assert.Empty(Directory.GetFiles(m_folder.path, "*.bad-*"));
    }

    /// Starts the child at counter `first`, kills it `delay` after its first completed save; returns the last
    /// counter it reported complete (0 if none).
    private ulong RunAndKill(ulong first, TimeSpan delay, out bool started)
    {
        using var child = new Process { StartInfo = ChildStart(first) };
        ulong last = 0;
        using var firstSave = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && ulong.TryParse(e.Data, out ulong n))
            {
                Volatile.Write(ref last, n);
                firstSave.Set();
            }
        };
        child.Start();
        child.BeginOutputReadLine();
        started = firstSave.Wait(TimeSpan.FromSeconds(20));
        Thread.Sleep(delay);
        child.Kill();
        child.WaitForExit();
        Assert.True(started, "the child never completed a save: " + child.StandardError.ReadToEnd());
        return Volatile.Read(ref last);
    }

    private ProcessStartInfo ChildStart(ulong first)
    {
        string folder = AppContext.BaseDirectory;
        string appHost = Path.Combine(folder, OperatingSystem.IsWindows() ? "Vorrel.SaveCrashChild.exe" : "Vorrel.SaveCrashChild");
        var start = File.Exists(appHost)
            ? new ProcessStartInfo(appHost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { ArgumentList = { Path.Combine(folder, "Vorrel.SaveCrashChild.dll") } };
        start.ArgumentList.Add(m_folder.path);
        start.ArgumentList.Add(first.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return start;
    }
}
