using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Hosting;

/// Per-frame timings of the window's runtime tick (update and draw submission): our own CPU time is the tick less
/// the time inside GL calls (`GlTime`); with the draw calls and triangles the GL device counted. The first frames
/// (loading, first uploads) are left out.
public sealed class FrameStats
{
    /// Frames at the start left out of the summary.
    public const int SkipFrames = 120;

    /// The start of the summary line the frame benchmark reads.
    public const string Note = "Frame stats:";

    readonly List<double> m_ours = new(4096);
    readonly List<double> m_gl = new(4096);
    readonly List<long> m_draws = new(4096);
    readonly List<long> m_triangles = new(4096);
    readonly List<double> m_world = new(4096);
    readonly List<double> m_ui = new(4096);
    readonly List<double> m_rest = new(4096);
    int m_seen;

    /// `worldTicks` and `uiTicks`: our own part (GL calls left out) of drawing the world and the UI, within the tick.
    public void Add(long tickTicks, long glTicks, long worldTicks, long uiTicks, GraphicsMetrics metrics)
    {
        if (++m_seen <= SkipFrames)
        {
            return;
        }
        double ms = 1000.0 / Stopwatch.Frequency;
        m_ours.Add((tickTicks - glTicks) * ms);
        m_world.Add(worldTicks * ms);
        m_ui.Add(uiTicks * ms);
        m_rest.Add((tickTicks - glTicks - worldTicks - uiTicks) * ms);
        m_gl.Add(glTicks * ms);
        m_draws.Add(metrics.DrawCount);
        m_triangles.Add(metrics.PrimitiveCount);
    }

    /// One line: frames, our CPU per frame (median, mean, 95th percentile; then the medians of its parts spent drawing the world,
    /// drawing the UI and on the rest of the tick), GL calls, draw calls and triangles.
    public string? Summary()
    {
        if (m_ours.Count == 0)
        {
            return null;
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"{Note} {m_ours.Count} frames; ours median {Median(m_ours):F3} ms mean {m_ours.Average():F3} ms p95 {Percentile(m_ours, 0.95):F3} ms " +
            $"(medians: world {Median(m_world):F3} ms, UI {Median(m_ui):F3} ms, rest {Median(m_rest):F3} ms); " +
            $"GL calls median {Median(m_gl):F3} ms; draw calls median {Median(m_draws.Select(d => (double)d).ToList()):F0} max {m_draws.Max()}; " +
            $"triangles median {Median(m_triangles.Select(d => (double)d).ToList()):F0}");
    }

    static double Median(List<double> values) => Percentile(values, 0.5);

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.ToList();
        sorted.Sort();
        return sorted[Math.Clamp((int)(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
