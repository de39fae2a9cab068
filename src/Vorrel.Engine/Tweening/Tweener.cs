namespace Vorrel.Engine.Tweening;

/// A tween of one value through a getter and a setter. The start value is read when the tween starts
/// (after its delay); a relative end value is added to it.
public sealed class Tweener<T> : Tween
{
    readonly TweenPlugin<T> m_plugin;
    readonly Func<T> m_getter;
    readonly Action<T> m_setter;
    readonly T m_endValue;
    T m_from = default!;
    T m_to = default!;
    T m_change = default!;

    internal Tweener(TweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration, Ease ease)
        : base(duration, ease)
    {
        m_plugin = plugin ?? throw new ArgumentNullException(nameof(plugin));
        m_getter = getter ?? throw new ArgumentNullException(nameof(getter));
        m_setter = setter ?? throw new ArgumentNullException(nameof(setter));
        m_endValue = endValue;
    }

    /// The value tweened from, read at start.
    public T startValue => m_from;

    /// The value tweened to, resolved at start (relative ends added, shortest rotations applied).
    public T endValue => hasStarted ? m_to : m_endValue;

    private protected override void Startup()
    {
        m_from = m_getter();
        T end = isRelative ? m_plugin.Add(m_from, m_endValue) : m_endValue;
        m_to = m_plugin.ResolveEnd(m_from, end);
        m_change = m_plugin.Difference(m_from, m_to);
    }

    private protected override void ApplyAt(int loop, float local)
    {
        float t = EasedProgress(local);
        T from = m_from;
        T to = m_to;
        if (loopType == LoopType.Incremental && loop > 0)
        {
            T offset = m_plugin.Repeat(m_change, loop);
            from = m_plugin.Add(from, offset);
            to = m_plugin.Add(to, offset);
        }
        // The ends are set exactly, not through the interpolation's rounding.
        m_setter(t == 0f ? from : t == 1f ? to : m_plugin.Evaluate(from, to, t));
    }
}
