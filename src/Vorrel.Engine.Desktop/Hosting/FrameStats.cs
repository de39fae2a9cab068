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

    // Room for long runs: a list growing mid-run would be counted in the bytes it measures.
    const int Capacity = 1 << 15;

    readonly List<double> m_ours = new(Capacity);
    readonly List<double> m_gl = new(Capacity);
    readonly List<long> m_draws = new(Capacity);
    readonly List<long> m_triangles = new(Capacity);
    readonly List<double> m_world = new(Capacity);
    readonly List<double> m_ui = new(Capacity);
    readonly List<double> m_rest = new(Capacity);
    readonly List<long> m_bytes = new(Capacity);
    readonly List<long> m_frameBytes = new(Capacity);
    long m_lastFrameStart = -1;
    int m_seen;

    /// `worldTicks` and `uiTicks`: our own part (GL calls left out) of drawing the world and the UI, within the tick.
    /// `ourBytes`: what our tick and sound update allocated on the main thread; `allocatedAtStart`: the thread's total
    /// at this frame's start (the bytes between two starts are the window's whole loop, MonoGame's included).
    public void Add(long tickTicks, long glTicks, long worldTicks, long uiTicks, GraphicsMetrics metrics, long ourBytes, long allocatedAtStart)
    {
        long frameBytes = m_lastFrameStart < 0 ? 0 : allocatedAtStart - m_lastFrameStart;
        m_lastFrameStart = allocatedAtStart;
        if (++m_seen <= SkipFrames)
        {
            return;
        }
        m_bytes.Add(ourBytes);
        // The first measured frame's span includes the frames left out.
        if (m_seen > SkipFrames + 1)
        {
            m_frameBytes.Add(frameBytes);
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
    /// drawing the UI and on the rest of the tick), GL calls, draw calls, triangles and bytes allocated per frame.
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
            $"triangles median {Median(m_triangles.Select(d => (double)d).ToList()):F0}; " +
            $"bytes per frame ours mean {m_bytes.Average():F0} ({m_bytes.Count(b => b > 0)} frames allocating), " +
            $"last {Last(m_bytes).Count} frames ours mean {Last(m_bytes).Average():F0} ({Last(m_bytes).Count(b => b > 0)} allocating), " +
            $"whole loop mean {Last(m_frameBytes).DefaultIfEmpty().Average():F0} ({Last(m_frameBytes).Count(b => b > 0)} allocating)");
    }

    /// The last frames of the run: past the menus and the race's start, steady racing in an autoplay run.
    public const int SteadyFrames = 600;

    static List<long> Last(List<long> values) => values.Skip(Math.Max(0, values.Count - SteadyFrames)).ToList();

    static double Median(List<double> values) => Percentile(values, 0.5);

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.ToList();
        sorted.Sort();
        return sorted[Math.Clamp((int)(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
