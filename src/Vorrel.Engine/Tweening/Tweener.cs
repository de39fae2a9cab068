namespace Vorrel.Engine.Tweening;

/// A tween of one value through a getter and a setter: closures, or static functions of a context object (which
/// allocate nothing). The start value is read when the tween starts (after its delay); a relative end value is added
/// to it. A recyclable one (`SetRecyclable`) goes back to a pool when it ends and is taken for a later tween.
public sealed class Tweener<T> : Tween
{
    [ThreadStatic] static Stack<Tweener<T>>? m_pool;

    TweenPlugin<T> m_plugin;
    Func<T>? m_getter;
    Action<T>? m_setter;
    object? m_context;
    Func<object, T>? m_contextGetter;
    Action<object, T>? m_contextSetter;
    T m_endValue;
    T m_from = default!;
    T m_to = default!;
    T m_change = default!;

    Tweener(TweenPlugin<T> plugin, T endValue, float duration, Ease ease)
        : base(duration, ease)
    {
        m_plugin = plugin ?? throw new ArgumentNullException(nameof(plugin));
        m_endValue = endValue;
    }

    Tweener()
    {
        m_plugin = null!;
        m_endValue = default!;
    }

    /// Fills the pool up to `count` tweeners (while a level loads: a race's first effects find them there).
    internal static void Reserve(int count)
    {
        Stack<Tweener<T>> pool = m_pool ??= new Stack<Tweener<T>>(count);
        while (pool.Count < count)
        {
            pool.Push(new Tweener<T>());
        }
    }

    internal static Tweener<T> Make(TweenPlugin<T> plugin, Func<T> getter, Action<T> setter, T endValue, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        Tweener<T> tween = Take(plugin, endValue, duration, ease);
        tween.m_getter = getter;
        tween.m_setter = setter;
        return tween;
    }

    internal static Tweener<T> Make(TweenPlugin<T> plugin, object context, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        Tweener<T> tween = Take(plugin, endValue, duration, ease);
        tween.m_context = context;
        tween.m_contextGetter = getter;
        tween.m_contextSetter = setter;
        return tween;
    }

    static Tweener<T> Take(TweenPlugin<T> plugin, T endValue, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(plugin);
        if (m_pool is { Count: > 0 } pool)
        {
            Tweener<T> tween = pool.Pop();
            tween.Reinit(duration, ease);
            tween.m_plugin = plugin;
            tween.m_endValue = endValue;
            return tween;
        }
        return new Tweener<T>(plugin, endValue, duration, ease);
    }

    internal override void Recycle()
    {
        if (m_plugin is IRecyclablePlugin owned)
        {
            owned.Recycle();
        }
        ReleaseReferences();
        m_getter = null;
        m_setter = null;
        m_context = null;
        m_contextGetter = null;
        m_contextSetter = null;
        m_endValue = m_from = m_to = m_change = default!;
        (m_pool ??= new Stack<Tweener<T>>()).Push(this);
    }

    /// The value tweened from, read at start.
    public T startValue => m_from;

    /// The value tweened to, resolved at start (relative ends added, shortest rotations applied).
    public T endValue => hasStarted ? m_to : m_endValue;

    private protected override void Startup()
    {
        m_from = m_getter != null ? m_getter() : m_contextGetter!(m_context!);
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
        T value = t == 0f ? from : t == 1f ? to : m_plugin.Evaluate(from, to, t);
        if (m_setter != null)
        {
            m_setter(value);
        }
        else
        {
            m_contextSetter!(m_context!, value);
        }
    }
}
