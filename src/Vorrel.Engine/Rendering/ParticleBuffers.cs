namespace Vorrel.Engine;

/// Particle buffers kept for reuse, by length: a burst played and finished gives its buffer to the next one, so
/// gems, splashes and dust played during a race allocate nothing once the first few exist. One store per thread
/// (each runtime runs on one thread).
internal static class ParticleBuffers
{
    /// Buffers kept per length at most; more are left to the collector.
    const int MaxKept = 64;

    [ThreadStatic] static Dictionary<int, Stack<Particle[]>>? m_free;

    /// Buffers of a burst's size kept ready for each system made: a race's first bursts (gems picked in a row,
    /// splashes) then take buffers made while the level loaded. Large buffers are not kept ahead.
    const int ReadyPerLength = 32;
    const int ReadyUpToLength = 64;

    /// Called as a system is made: makes free buffers of its size until a few are ready.
    public static void Reserve(int length)
    {
        if (length <= 0 || length > ReadyUpToLength)
        {
            return;
        }
        m_free ??= new Dictionary<int, Stack<Particle[]>>();
        if (!m_free.TryGetValue(length, out Stack<Particle[]>? stack))
        {
            stack = new Stack<Particle[]>(MaxKept);
            m_free[length] = stack;
        }
        while (stack.Count < ReadyPerLength)
        {
            stack.Push(new Particle[length]);
        }
    }

    public static Particle[] Take(int length)
    {
        if (m_free != null && m_free.TryGetValue(length, out Stack<Particle[]>? stack) && stack.TryPop(out Particle[]? buffer))
        {
            return buffer;
        }
        return new Particle[length];
    }

    public static void Return(Particle[] buffer)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        m_free ??= new Dictionary<int, Stack<Particle[]>>();
        if (!m_free.TryGetValue(buffer.Length, out Stack<Particle[]>? stack))
        {
            stack = new Stack<Particle[]>(MaxKept);
            m_free[buffer.Length] = stack;
        }
        if (stack.Count < MaxKept)
        {
            stack.Push(buffer);
        }
    }
}
