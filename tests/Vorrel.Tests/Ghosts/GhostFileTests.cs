/*
 * Takes synthetic runs through GhostFile's encoding, parsing, reading and writing, and through
 * GhostRun's fixed buffer. Encode stamps a course signature into the bytes and Parse or Read must
 * be given the same one, so the tests vary the bytes and the signature separately. Parse reports
 * null for success and a text for a refusal, while Read works on a path and returns an outcome,
 * moving a damaged file out of the way. The last test measures that recording and posing a ghost
 * allocate no memory.
 */
namespace Vorrel.Tests.Ghosts;

/// The ghost file read back, and every way a file can be wrong: each is refused, never half read.
public class GhostFileTests
{
    private const uint Course = 0xC0FFEEu;

    private static GhostRun Run(int samples)
    {
        var run = new GhostRun { step = 1f / 90f };
        for (int i = 0; i < samples; i++)
        {
            // The angle starts at -400 and climbs 7.5 a sample, so runs begin beyond a full turn
            // and exercise the wrapping of angles.
            run.Add(i * 0.3f - 5f, MathF.Sin(i * 0.1f) * 4f, i * 7.5f - 400f);
        }
        return run;
    }

    [Fact]
    public void A_run_reads_back_sample_for_sample()
    {
        GhostRun run = Run(500);
        var back = new GhostRun();
        Assert.Null(GhostFile.Parse(GhostFile.Encode(run, Course), Course, back));
        Assert.Equal((run.count, run.step), (back.count, back.step));
        for (int i = 0; i < run.count; i++)
        {
            // Exact equality, with no tolerance: whatever rounding the run does must be done by
            // the time its samples are read, so that the file loses nothing more.
            Assert.Equal((run.X(i), run.Y(i), run.Degrees(i)), (back.X(i), back.Y(i), back.Degrees(i)));
        }
        // Angles keep any turn as the same direction, to the hundredth of a degree.
        Assert.Equal(-40f, run.Degrees(0), 2);
        // Sample 10 was added as 10 * 7.5 - 400 = -325 degrees, the same direction as 35; sample 0
        // was added as -400, which is -40.
        Assert.Equal(35f, run.Degrees(10), 2);
        // Ten bytes a step: a minute's run is about 54 KB.
        Assert.Equal(20 + 500 * 10 + 4, GhostFile.Encode(run, Course).Length);
    }

    /// <summary>
    /// The changed byte and the wrong first letter keep the file's length, so a length check alone
    /// would let both pass; the truncated and longer cases alter the length instead.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Wrong => new()
    {
        { "empty", _ => [] },
        { "truncated", b => b[..^5] },
        { "one byte changed", b => { b[40] ^= 0x10; return b; } },
        { "not a ghost", b => { b[0] = (byte)'X'; return b; } },
        { "longer", b => [.. b, 0, 0, 0, 0] },
        { "text", _ => "{\"ghost\": true}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Wrong))]
    public void A_wrong_file_is_refused_whole(string what, Func<byte[], byte[]> spoil)
    {
        var back = Run(3);
        string? problem = GhostFile.Parse(spoil(GhostFile.Encode(Run(200), Course)), Course, back);
        Assert.False(string.IsNullOrEmpty(problem), what);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_with_one_line_and_a_ghost_of_another_course_is_left_alone()
    {
        using var folder = new Support.TempFolder();
        string path = GhostFile.PathOf(folder.path, "short_01");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var run = new GhostRun();

        File.WriteAllBytes(path, GhostFile.Encode(Run(100), Course)[..^3]);
        Assert.Equal(GhostFile.Outcome.Damaged, GhostFile.Read(path, Course, run));
        // A failed read leaves the run empty, so a caller cannot replay part of a damaged file.
        Assert.Equal(0, run.count);
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "short_01.ghost.bad-*"));

        // The path is free again because the damaged file was renamed. This one is intact but
        // signed for another course, so it must stay in place and still read under its own
        // signature.
        Assert.True(GhostFile.Write(path, Run(100), Course + 1));
        Assert.Equal(GhostFile.Outcome.OtherCourse, GhostFile.Read(path, Course, run));
        Assert.True(File.Exists(path));
        Assert.Equal(GhostFile.Outcome.Read, GhostFile.Read(path, Course + 1, run));
        Assert.Equal(100, run.count);
    }

    [Theory]
    [InlineData("../product")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Only_plain_level_names_make_a_path(string name)
    {
        Assert.Throws<ArgumentException>(() => GhostFile.PathOf("/tmp", name));
    }

    [Fact]
    public void Recording_stops_at_the_buffer_and_such_a_run_is_marked()
    {
        var run = new GhostRun(capacity: 10) { step = 0.1f };
        for (int i = 0; i < 12; i++)
        {
            run.Add(i, 0f, 0f);
        }
        // Twelve samples went in; the last two were dropped without an exception, and the flag is
        // the only sign of it.
        Assert.Equal(10, run.count);
        Assert.True(run.overflowed);
        run.Clear();
        Assert.False(run.overflowed);
    }

    [Fact]
    public void Recording_and_replaying_allocate_nothing()
    {
        using var host = new HeadlessHost(new HostOptions());
        host.runtime.MakeCurrent();
        var run = new GhostRun { step = 1f / 90f };
        GhostRun best = Run(2000);
        var go = new GameObject("ghost");
        GhostCar car = go.AddComponent<GhostCar>();
        // One pose and one sample before the measurement keep first-use costs, such as compiling
        // the methods, out of the count.
        car.Pose(best, 0);
        run.Add(0f, 0f, 0f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            run.Add(i, i * 0.5f, i);
            car.Pose(best, i);
        }
        // The counter covers this thread alone, so other threads cannot disturb it, and a single
        // allocation in the thousand rounds fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
