/*
 * Judges a finished soak by fitting a straight line through the samples taken after the warm-up.
 * Report prints the totals, the first and last samples and the growth rates, then lists the limits
 * that were passed. SoakRun turns its answer into exit code 0 or 1. The rows must reach past the
 * warm-up, which SoakCommand checks before the run.
 */
using System.Globalization;

namespace Vorrel.Soak;

/// Whether a soak stayed flat: least-squares growth per race, after the warm-up, of what the process holds.
public sealed class SoakVerdict
{
    readonly SoakOptions m_options;
    readonly IReadOnlyList<SoakSample> m_rows;

    public SoakVerdict(SoakOptions options, IReadOnlyList<SoakSample> rows)
    {
        m_options = options;
        m_rows = rows;
    }

    /// Least-squares slope of a measure over the races after the warm-up.
    public double Slope(Func<SoakSample, double> measure)
    {
        // Average throws on an empty list, so at least one row must follow the warm-up. For races
        // 11, 12, 13 holding 100, 103, 104 objects, sxx is 2 and the sum of products is 4, a
        // growth of 2 a race.
        var points = m_rows.Skip(m_options.warmup).Select(r => (x: (double)r.race, y: measure(r))).ToList();
        double mx = points.Average(p => p.x), my = points.Average(p => p.y);
        double sxx = points.Sum(p => (p.x - mx) * (p.x - mx));
        // sxx is 0 when a single race is left, which has no slope.
        return sxx == 0 ? 0 : points.Sum(p => (p.x - mx) * (p.y - my)) / sxx;
    }

    /// Prints the summary; true when every measure stayed within its limit.
    public bool Report(TextWriter output)
    {
        // Rows count from 0, so with a warm-up of 10 this is race 11, the first one the slopes
        // use.
        SoakSample first = m_rows[m_options.warmup], last = m_rows[^1];
        double objects = Slope(r => r.objects), heapKb = Slope(r => r.heapMb * 1024), rssKb = Slope(r => r.rssMb * 1024);
        double handlers = Slope(r => r.eventHandlers);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"races {m_rows.Count}: {m_rows.Count(r => r.result == "won")} won, {m_rows.Count(r => r.result == "failed")} lost, {m_rows.Count(r => r.result == "timeout")} timed out; race seconds mean {m_rows.Average(r => r.raceSeconds):F1}, max {m_rows.Max(r => r.raceSeconds):F1}; coins {m_rows.Sum(r => r.coins)} ({m_rows.Average(r => r.coins):F0} a race)"));
        output.WriteLine(string.Create(inv, $"after race {first.race} → {last.race}: RSS {first.rssMb:F0} → {last.rssMb:F0} MB (max {m_rows.Max(r => r.rssMb):F0}), heap {first.heapMb:F1} → {last.heapMb:F1} MB, objects {first.objects} → {last.objects}, GameObjects {first.gameObjects} → {last.gameObjects}, handlers {first.eventHandlers} → {last.eventHandlers}"));
        output.WriteLine(string.Create(inv, $"growth per race: objects {objects:F2} (limit {m_options.maxObjectsPerRace}), heap {heapKb:F1} KB (limit {m_options.maxHeapKbPerRace}), RSS {rssKb:F1} KB, handlers {handlers:F3}"));
        var failures = new List<string>();
        // Growth equal to the limit still passes. The RSS and handler slopes are printed but not
        // judged.
        if (objects > m_options.maxObjectsPerRace)
        {
            failures.Add(string.Create(inv, $"engine objects grow by {objects:F1} a race"));
        }
        if (heapKb > m_options.maxHeapKbPerRace)
        {
            failures.Add(string.Create(inv, $"the heap grows by {heapKb:F0} KB a race"));
        }
        // Handlers are compared with a peak, not a slope: the highest count up to the first
        // measured race, plus 2. After a peak of 40, a final 42 passes and 43 fails.
        if (last.eventHandlers > m_rows.Take(m_options.warmup + 1).Max(r => r.eventHandlers) + 2)
        {
            failures.Add($"static event handlers grew to {last.eventHandlers}");
        }
        output.WriteLine(failures.Count == 0 ? "flat" : "GROWTH: " + string.Join("; ", failures));
        return failures.Count == 0;
    }
}
