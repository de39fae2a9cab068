using System.Diagnostics;

namespace Vorrel.Engine.Desktop.Rendering;

/// Wall time spent in calls that reach the GL driver (draws, buffer and texture uploads, effect passes, clears,
/// the sprite batch's flush), summed while `enabled`: the frame statistics subtract it from the frame to give the
/// CPU time of our own code. Off, it costs one branch per call.
public static class GlTime
{
    public static bool enabled;

    /// Stopwatch ticks inside GL calls since the last `Take`.
    static long m_ticks;

    public static long Begin() => enabled ? Stopwatch.GetTimestamp() : 0;

    public static void End(long start)
    {
        if (enabled)
        {
            m_ticks += Stopwatch.GetTimestamp() - start;
        }
    }

    /// The ticks summed since the last `Take`, without starting again.
    public static long Peek() => m_ticks;

    /// The ticks summed since the last call, and starts again.
    public static long Take()
    {
        long t = m_ticks;
        m_ticks = 0;
        return t;
    }
}
