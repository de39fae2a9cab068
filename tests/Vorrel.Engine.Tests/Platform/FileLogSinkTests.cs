/*
 * Writes through a FileLogSink with a small size cap, then reads the files back from a temporary
 * folder. Rotation moves the current log to .1 and shifts older copies up by one number, with at
 * most three kept here. Each sink is disposed before the files are checked.
 */
namespace Vorrel.Engine.Tests.Platform;

public class FileLogSinkTests : IDisposable
{
    readonly string m_dir = Directory.CreateTempSubdirectory("vorrel-log-").FullName;

    public void Dispose() => Directory.Delete(m_dir, true);

    string log => Path.Combine(m_dir, "vorrel.log");

    /// Every line of the log and its rotated copies, oldest first.
    string[] AllLines() => Enumerable.Range(1, 4).Reverse().Select(i => $"{log}.{i}").Append(log)
        .Where(File.Exists).SelectMany(File.ReadAllLines).ToArray();

    [Fact]
    public void A_long_session_rotates_its_log_and_keeps_the_newest_lines_in_order()
    {
        const long cap = 2000;
        using (var sink = new FileLogSink(log, cap, keep: 3))
        {
            // Each line has at least 24 characters, so 400 lines exceed 9600 bytes, while four
            // files of 2000 hold 8000: the oldest lines must go.
            for (int i = 0; i < 400; i++)
            {
                sink.Write(LogLevel.Info, $"line {i:D4} of the session");
            }
        }
        Assert.All(new[] { log, log + ".1", log + ".2", log + ".3" }, f => Assert.True(new FileInfo(f).Length <= cap, f));
        Assert.False(File.Exists(log + ".4"));
        // What is kept is the end of the session, with no line lost or doubled in between.
        int[] numbers = AllLines().Select(l => int.Parse(l.Split("line ")[1][..4])).ToArray();
        Assert.Equal(399, numbers[^1]);
        // Comparing with an unbroken run from the first kept number catches gaps, repeats and
        // wrong order at once.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
        Assert.True(numbers.Length > 3 * cap / 60, $"only {numbers.Length} lines kept");
    }

    [Fact]
    public void A_log_left_too_large_by_an_earlier_run_is_moved_aside_at_start()
    {
        // With the newline this is 5001 bytes, above the cap of 4096, so the file must move whole.
        File.WriteAllText(log, new string('x', 5000) + "\n");
        File.WriteAllText(log + ".1", "older\n");
        using (var sink = new FileLogSink(log, 4096, keep: 3))
        {
            sink.Write(LogLevel.Warning, "fresh start");
        }
        Assert.Contains("fresh start", File.ReadAllText(log));
        Assert.Equal(5001, new FileInfo(log + ".1").Length);
        Assert.Equal("older\n", File.ReadAllText(log + ".2"));
    }
}
